/*
 * Checks the built aircraft against the catalogue and against what the flight, HUD and race code
 * expects to find on them. The first class mostly reads one shared mission scene that is built but
 * not run. Its theories take their cases from the catalogue, so an aircraft added there is tested
 * without a new line here. The second class looks at the folding wheels: it plays the retract and
 * extend animations in a running mission, where time has to pass between a Play call and its
 * check.
 */
using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Aircraft;

public class AircraftTests
{
    /// <summary>
    /// Static because xUnit makes a new instance of the class for each case: the scene is built
    /// once and shared, so the tests must only read it. A test that moved or activated an aircraft
    /// would change what later ones see.
    /// </summary>
    static readonly Skyfarer.Content.Scenes.MissionScene scene = MissionRun.BuildDetached(GameMode.Racing);

    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < AircraftCatalog.All.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void An_aircraft_that_is_not_drawn_has_every_collider_of_the_drawn_one_and_none_of_its_meshes(int index)
    {
        // Two separate roots are built from the same index, so the collider lists compared below
        // come from independent builds and not from one object seen twice.
        var drawn = AircraftBuilder.Build(index, new SceneObject("Drawn"), drawn: true).Root;
        var bare = AircraftBuilder.Build(index, new SceneObject("Bare"), drawn: false).Root;
        // Turns each collider into one line of text, so that a mismatch prints readable values.
        // The switch binds tighter than the plus, so its size text is joined to the common part. A
        // collider of another type adds an empty text and is compared by name, type, position and
        // flags alone. The lists are compared in order, so both builds must also add their
        // colliders in the same sequence.
        static List<string> Colliders(SceneObject root) => root.FindAllInChildren<Collider>(includeInactive: true)
            .Select(c => $"{c.Owner.Name} {c.GetType().Name} {c.Transform.LocalPosition} {c.IsTrigger} {c.Enabled} " + c switch
            {
                BoxCollider b => $"{b.Center} {b.Size}",
                SphereCollider s => $"{s.Radius}",
                WheelCollider w => $"{w.Radius}",
                _ => "",
            }).ToList();
        Assert.Equal(Colliders(drawn), Colliders(bare));

        var looks = Meshes.AircraftMeshes.LooksFor(index);
        // Fans, body and wheel meshes together are what the undrawn build must not carry.
        // Renderers with other meshes, or with none, do not fail the check.
        var own = new HashSet<Mesh>(looks.Fans.Append(looks.Body).Append(looks.Wheel));
        // Proves that these looks really belong to this aircraft. Without it the next check would
        // also pass if the looks were for something else.
        Assert.Contains(drawn.FindAllInChildren<MeshRenderer>(includeInactive: true), r => ReferenceEquals(r.Mesh, looks.Body));
        Assert.DoesNotContain(bare.FindAllInChildren<MeshRenderer>(includeInactive: true), r => r.Mesh is { } m && own.Contains(m));
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Each_aircraft_stands_on_its_wheels_with_its_solid_and_trigger_volumes_clear_of_the_runway(int index)
    {
        var a = scene.Aircraft[index];
        Assert.Equal("Player", a.Root.Tag);
        // The roots are inactive in the built scene, which is why the searches below ask for
        // inactive objects too.
        Assert.False(a.Root.Active);
        Assert.NotNull(a.Root.Get<RigidBody>());

        // The flight model takes the wheels found under the aircraft's direct children.
        var wheels = a.Root.Transform.Children.SelectMany(c => c.Owner.FindAllInChildren<WheelCollider>(includeInactive: true)).ToList();
        Assert.True(wheels.Count >= 3);
        foreach (var w in wheels)
        {
            // At half its travel the wheel touches the ground plane under the aircraft's origin.
            float contact = w.Transform.LocalPosition.Y - w.Radius - w.SuspensionDistance / 2f;
            // For example, a wheel mounted at height 0.6 with radius 0.45 and travel 0.3 gives 0.6
            // − 0.45 − 0.15 = 0. Five hundredths either way are allowed.
            Assert.InRange(contact, -0.05f, 0.05f);
        }
        // Wheels in a single row across or along the aircraft have a spread of 0 on one axis, so
        // the count of three above is not enough by itself.
        var spread = wheels.Select(w => w.Transform.LocalPosition).ToList();
        Assert.True(spread.Max(p => p.X) - spread.Min(p => p.X) > 0.8f && spread.Max(p => p.Z) - spread.Min(p => p.Z) > 0.8f, "the wheels make a stable stance");

        foreach (var box in a.Root.FindAllInChildren<BoxCollider>(includeInactive: true))
        {
            // The helicopter's skid runners are meant to touch: its ground lock needs the contact.
            if (a.Data.IsHelicopter && box.Owner.Name.EndsWith("skid runner")) continue;
            // The underside of the box: a box at height 1 with its centre 0.2 higher and a height
            // of 1.6 ends at 1 + 0.2 − 0.8 = 0.4, clear of the 0.1 limit.
            float bottom = box.Transform.LocalPosition.Y + box.Center.Y - box.Size.Y / 2f;
            Assert.True(bottom > 0.1f, $"{box.Owner.Name}'s {(box.IsTrigger ? "trigger" : "solid")} box reaches the ground ({bottom:F2})");
        }
        // The loop above would pass on an aircraft without boxes; this requires at least one
        // trigger box.
        Assert.Contains(a.Root.FindAllInChildren<BoxCollider>(includeInactive: true), b => b.IsTrigger);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Each_aircraft_carries_its_landing_camera_fans_and_looks(int index)
    {
        var a = scene.Aircraft[index];
        var camera = a.LandingCamera.Get<Camera>()!;
        var listener = a.LandingCamera.Get<AudioListener>()!;
        Assert.False(camera.Enabled);
        Assert.False(listener.Enabled);
        Assert.True(a.LandingCamera.Active, "the landing camera's object is found among the active children");

        // Only direct children tagged "Fan" count, so a fan nested deeper would be missed here.
        var fans = a.Root.Transform.Children.Where(c => c.Owner.Tag == "Fan").ToList();
        if (a.Data.HasPropellers) Assert.NotEmpty(fans);
        else Assert.Empty(fans);
        // Passes on an empty list, so aircraft without propellers need no case of their own.
        Assert.All(fans, f => Assert.NotNull(f.Owner.Get<MeshRenderer>()));

        Assert.NotSame(a.Normal, a.Shield);
        Assert.Same(a.Normal, a.Root.Find("Model")!.Get<MeshRenderer>()!.SharedMaterial);
        // The HUD's material arrays are read with the catalogue index, so their order must follow
        // the catalogue. Same asks for the very same instance, not an equal copy.
        Assert.Same(scene.Hud.playerShieldsmaterials[index], a.Shield);
        Assert.Same(scene.Hud.playerResetmaterials[index], a.Normal);
    }

    [Fact]
    public void The_first_child_is_the_takedown_reach_and_every_aeroplane_carries_its_own_engine_fire()
    {
        foreach (var a in scene.Aircraft)
        {
            // Found by position, not by name: a child added ahead of it in the builder would break
            // this lookup.
            var reach = a.Root.Transform.GetChild(0).Owner.FindInChildren<SphereCollider>(includeInactive: true)!;
            Assert.True(reach.IsTrigger);
            Assert.False(reach.Enabled, "the takedown reach waits for the race to release the controls");

            var fire = a.Root.Get<PlayerController>()!.engineFire;
            if (a.Data.IsHelicopter) { Assert.Null(fire); continue; }
            Assert.NotNull(fire);
            // The parent check shows that the fire hangs on this aircraft's own root and is not
            // shared with another.
            Assert.Same(a.Root, fire!.Parent);
            Assert.False(fire.Active, "the engine fire waits for its trigger");
        }
    }

    [Fact]
    public void The_garage_rises_in_price_and_keeps_ratings_in_range()
    {
        var all = AircraftCatalog.All;
        Assert.Equal(15, all.Count);
        // Position in the list and Index must agree, as the tests above use one number for the
        // catalogue, the scene's aircraft and the HUD materials.
        Assert.Equal(Enumerable.Range(0, all.Count), all.Select(a => a.Index));
        Assert.Equal(all.Count, all.Select(a => a.Name).Distinct().Count());
        Assert.Equal((0, 0), (all[0].PriceCoins, all[0].PriceDinero));
        // Starts at 1 because each price is compared with the one before. The rise is strict and
        // the first aircraft costs nothing, so the others cost more than 0 in both currencies.
        for (int i = 1; i < all.Count; i++)
        {
            Assert.True(all[i].PriceCoins > all[i - 1].PriceCoins, $"{all[i].Name} costs more coins than {all[i - 1].Name}");
            Assert.True(all[i].PriceDinero > all[i - 1].PriceDinero, $"{all[i].Name} costs more Dinero than {all[i - 1].Name}");
        }
        Assert.All(all, a => Assert.True(a.SpeedRating is >= 0 and <= 10 && a.HandlingRating is >= 0 and <= 10 && a.WeightRating is >= 0 and <= 10, a.Name));
        Assert.True(all[Fleet.Helicopter].IsHelicopter);
        Assert.Single(all, a => a.IsHelicopter);
        // With 15 aircraft the last index is 14, so 15 is the first one outside; it must throw and
        // not fall back to another aircraft.
        Assert.Throws<ArgumentOutOfRangeException>(() => AircraftCatalog.Get(15));
    }
}

public class RetractableGearTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void The_airliners_fold_their_wheels_away_and_bring_them_back_to_their_mounts(int aircraft)
    {
        var run = new MissionRun(GameMode.Easy, 3, aircraft);
        run.Host.RunSeconds(0.5);
        var plane = Skyfarer.Game.Mission.GameManager.ins!.SelectedPlane;
        var gear = plane.Get<Skyfarer.Engine.Animation.AnimationController>()!;
        var wheels = plane.FindAllInChildren<WheelCollider>(includeInactive: true);
        // ToArray reads the positions now, while the wheels are down. Left as a lazy query, it
        // would be read only at the end and would compare the final positions with themselves.
        var mounts = wheels.Select(w => w.Transform.LocalPosition).ToArray();
        Assert.All(wheels, w => Assert.True(w.Owner.ActiveInHierarchy, "the aircraft starts with its wheels down"));

        gear.Play(RetractableGear.Retract);
        // The extra 0.2 seconds lets the animation reach its end before the wheels are checked.
        run.Host.RunSeconds(RetractableGear.Seconds + 0.2);
        Assert.All(wheels, w => Assert.False(w.Owner.ActiveInHierarchy));

        gear.Play(RetractableGear.Extend);
        run.Host.RunSeconds(RetractableGear.Seconds + 0.2);
        Assert.All(wheels, w => Assert.True(w.Owner.ActiveInHierarchy));
        // Compared without a tolerance, so extending has to put each wheel back exactly where it
        // was and not merely near it.
        Assert.Equal(mounts, wheels.Select(w => w.Transform.LocalPosition));
    }

    [Fact]
    public void Only_the_airliners_have_retractable_wheels()
    {
        var scene = MissionRun.BuildDetached(GameMode.Easy);
        // The comparison works both ways: a flagged aircraft without an animation controller
        // fails, and so does an unflagged one that has one.
        foreach (var a in scene.Aircraft)
            Assert.Equal(a.Data.Has(AircraftCapabilities.RetractableGear), a.Root.Get<Skyfarer.Engine.Animation.AnimationController>() is not null);
    }
}
