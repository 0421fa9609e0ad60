/*
 * Checks the scene objects that LevelBuilder makes from the catalogue's records, and the routes
 * that LevelRoute derives from the same records. Most building tests read one shared set of built
 * levels that is never run; the race test builds a level of its own because it has to show and fly
 * it. The route tests need no scene objects.
 */
using System.Numerics;
using Skyfarer.Content.Levels;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Navigation;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Levels;

public class LevelBuilderTests
{
    /// <summary>
    /// Built once and shared by the tests below, so they must only read it: a change to a level
    /// would show up in other cases.
    /// </summary>
    static readonly Dictionary<GameMode, BuiltLevel[]> Built = Enum.GetValues<GameMode>()
        .ToDictionary(m => m, m => LevelSet.Build(m, new SceneObject($"{m} levels")));

    public static TheoryData<GameMode, int> EveryLevel() => LevelCatalogTests.EveryLevel();

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void EachLevelBuildsTheObjectsItsRoleNeeds(GameMode mode, int index)
    {
        var level = Built[mode][index];
        var record = level.Record;
        var data = level.Data;

        Assert.False(data.levelItem.Active); // every level starts hidden
        Assert.Equal(record.Start.Position, data.planeStartPos.Transform.Position);
        Assert.Equal(record.FogColor, data.myFogColor);

        // Checkpoints: one trigger each, in flying order, the only colliders under the parent.
        var checkpoints = data.levelCheckPoints.FindAllInChildren<Collider>(includeInactive: true);
        // The counts must agree before the loop compares by index; the order found in the
        // hierarchy is the order of the course.
        Assert.Equal(record.Course.Checkpoints.Count, checkpoints.Count);
        for (int i = 0; i < checkpoints.Count; i++)
        {
            Assert.True(checkpoints[i].IsTrigger);
            Assert.Equal(Tags.Checkpoint, checkpoints[i].Tag);
            Assert.Equal(record.Course.Checkpoints[i], checkpoints[i].Transform.Position);
        }

        // Every tagged volume is a trigger under the level with its tag.
        var triggers = data.levelItem.FindAllInChildren<Collider>(includeInactive: true).Where(c => c.IsTrigger && c.Tag != Tags.Checkpoint).ToList();
        // Counting per distinct tag lets a course hold several volumes with one tag, and catches
        // both missing and surplus triggers.
        foreach (var tag in record.Course.Volumes.Select(v => v.Tag).Distinct())
            Assert.Equal(record.Course.Count(tag), triggers.Count(t => t.Tag == tag));
        Assert.Single(triggers, t => t.Tag == Tags.ReleaseControls);

        if (mode == GameMode.Simulation)
        {
            Assert.Empty(data.raceOpponents);
            Assert.Empty(data.jetFightTargets);
            Assert.Empty(data.currentLevelMagicEffects);
        }

        foreach (var opponent in data.raceOpponents)
        {
            Assert.Equal(Tags.Opponent, opponent.Tag);
            Assert.NotNull(opponent.Get<AudioSource>());
            var follower = opponent.Get<PathFollower>()!;
            Assert.False(follower.Enabled); // held until the race starts
            Assert.True(follower.Length > 1000f);
            Assert.NotNull(opponent.Get<BoxCollider>());
        }
        if (record.Course.Has(Tags.Win)) Assert.NotNull(level.RaceFinish);

        // Only Easy and Hard levels build fight targets; in the other modes the array must be
        // empty even if the record lists some.
        Assert.Equal(mode is GameMode.Easy or GameMode.Hard ? record.Course.Targets.Count : 0, data.jetFightTargets.Length);
        foreach (var target in data.jetFightTargets)
        {
            Assert.Equal(Tags.Target, target.Tag);
            Assert.False(target.Get<BoxCollider>()!.IsTrigger); // a missile or a wing has to hit it
        }

        // The two effects are found by position: index 0 is the entry, index 1 the exit.
        if (record.Course.Portal is not null && mode != GameMode.Simulation)
        {
            Assert.Equal(2, data.currentLevelMagicEffects.Length);
            Assert.Equal(Tags.PortalEntry, data.currentLevelMagicEffects[0].Tag);
            Assert.Equal(Tags.PortalExit, data.currentLevelMagicEffects[1].Tag);
            // The exit only opens when the aircraft enters the portal.
            Assert.False(data.currentLevelMagicEffects[1].Enabled);
            Assert.False(data.currentLevelMagicEffects[1].Owner.Transform.GetChild(0).Owner.Active);
        }
    }

    [Fact]
    public void AutoLandVolumesCarryTheirGlideStartAsFirstChild()
    {
        var level = Built[GameMode.Easy][1];
        var autoLand = level.Data.levelItem.FindAllInChildren<BoxCollider>(includeInactive: true).Single(c => c.Tag == Tags.AutoLand);
        Assert.True(autoLand.Transform.ChildCount > 0);
        var glideStart = autoLand.Transform.GetChild(0).Position;
        // The distance runs from the glide start to the landing point in a straight line, height
        // included, and must leave room for a glide without starting too far out.
        var target = AutoLandTargets.Position(3);
        Assert.True(Vector3.Distance(glideStart, target) is > 500f and < 2000f);
    }

    [Fact]
    public void TheRefuellingLevelsTankerFliesJustAheadOfItsRefillStop()
    {
        var level = Built[GameMode.Easy][5];
        var tanker = Assert.IsType<SceneObject>(level.FuelPlane);
        var refill = level.Data.levelItem.FindAllInChildren<BoxCollider>(includeInactive: true).Single(c => c.Tag == Tags.Refill);
        // The offset points from the stop to the tanker. Its dot product with the tanker's forward
        // is positive when the tanker is ahead: 60 m in front and 10 m above gives 60.
        var offset = tanker.Transform.Position - refill.Transform.Position;
        Assert.InRange(offset.Length(), 20f, 150f);
        Assert.True(Vector3.Dot(offset, tanker.Transform.Forward) > 0f); // the stop is behind the tanker
        Assert.All(Built[GameMode.Easy].Where(l => l.Record.Index != 5), l => Assert.Null(l.FuelPlane));
    }

    [Fact]
    public void ARaceStartsWhenTheFollowersAreEnabledAndOpponentsCrossTheFinish()
    {
        var host = new HeadlessHost();
        var root = new SceneObject("levels");
        var level = LevelBuilder.Build(GameMode.Racing, LevelCatalog.Racing[0], root);
        // The root joins the runtime and the level is shown before time passes, since a built
        // level is hidden and the wait below would prove nothing about an inactive opponent.
        host.Runtime.Add(root);
        level.Data.levelItem.Show();

        var opponent = level.Data.raceOpponents[0];
        var startPosition = opponent.Transform.Position;
        host.RunSeconds(2);
        Assert.Equal(startPosition, opponent.Transform.Position); // waiting for the countdown

        foreach (var o in level.Data.raceOpponents) o.Get<PathFollower>()!.Enabled = true;
        var finish = level.RaceFinish!;
        var box = finish.Get<BoxCollider>()!;
        bool crossed = false;
        var follower = opponent.Get<PathFollower>()!;
        // The condition also samples the position as the run goes on. The opponent may have left
        // the box by the time its path ends, so crossed keeps the first hit.
        host.RunUntil(() =>
        {
            // In the finish's local space the box test is half the size on each axis, however the
            // gate is turned: a width of 200 accepts x from -100 to 100.
            var local = finish.Transform.InverseTransformPoint(opponent.Transform.Position);
            crossed |= MathF.Abs(local.X) <= box.Size.X / 2 && MathF.Abs(local.Y) <= box.Size.Y / 2 && MathF.Abs(local.Z) <= box.Size.Z / 2;
            return follower.Finished;
        }, maxSeconds: LevelCatalog.Racing[0].RaceTime);

        Assert.True(follower.Finished, "the opponent should finish within the race time");
        Assert.True(crossed, "the opponent should fly through the finish volume");
    }

    [Fact]
    public void LevelsShareTheirMeshesAndMaterials()
    {
        var rings = Built[GameMode.Easy].SelectMany(l => l.Data.levelCheckPoints.FindAllInChildren<MeshRenderer>(includeInactive: true)).ToList();
        // Enough rings must be found for sharing to mean something; Distinct then has to reduce
        // them to one mesh and one material.
        Assert.True(rings.Count > 30);
        Assert.Single(rings.Select(r => r.Mesh).Distinct());
        Assert.Single(rings.Select(r => r.SharedMaterial).Distinct());
    }
}

/// <summary>
/// Compares each level's route with its course: where it begins, whether it carries a landing, and
/// where its last waypoint lies.
/// </summary>
public class LevelRouteTests
{
    [Theory]
    [MemberData(nameof(LevelCatalogTests.EveryLevel), MemberType = typeof(LevelCatalogTests))]
    public void EveryLevelHasARouteEndingWhereItIsWon(GameMode mode, int index)
    {
        var level = LevelCatalog.For(mode)[index];
        var route = LevelRoute.For(level);
        var c = level.Course;

        Assert.True(route.Waypoints.Count >= c.Checkpoints.Count);
        // With the portal before the first checkpoint, the route has one waypoint ahead of it, so
        // checkpoint 0 moves to index 1.
        Assert.Equal(c.Checkpoints[0], route.Waypoints[c.FirstCheckpointAfterPortal == 0 ? 1 : 0]);
        // A route has a landing only when the course names a runway and no auto-land volume takes
        // over; otherwise it must be null.
        if (c.LandingRunway is { } runway && !c.Has(Tags.AutoLand))
        {
            var landing = Assert.NotNull(route.Landing);
            // Heights are dropped, so only the position on the map has to agree within a metre.
            Assert.True(Vector3.Distance(RunwayGeometry.Threshold(runway, c.LandingReversed) with { Y = 0 }, landing.Threshold with { Y = 0 }) < 1f);
            // The last waypoint lies on the approach, in front of the threshold.
            Assert.True(landing.Along(route.Waypoints[^1]) < -500f);
        }
        else Assert.Null(route.Landing);

        var last = route.Waypoints[^1];
        var goal = c.Volumes.FirstOrDefault(v => v.Tag is Tags.Win or Tags.AutoLand or Tags.Climb or Tags.Refill);
        // Balloon and target levels are left out, as their routes need not end at the goal volume.
        if (goal is not null && !c.Has(Tags.Balloon) && c.Targets.Count == 0) Assert.Equal(goal.Position, last);
    }
}
