/*
 * Checks how the viewing distance and height for an aircraft are worked out from its visible
 * meshes, and how the chase rig takes them over. The first test builds an aircraft from box meshes
 * and reads the config as soon as the aircraft is live; the second sets the numbers by hand and
 * lets ChaseFixture run the rig.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Camera;

namespace Skyfarer.Game.Tests.Camera;

public class CameraConfigTests
{
    static MeshRenderer Part(SceneObject parent, string name, Vector3 size, Vector3 at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var b = new MeshBuilder();
        b.Box(size, Color.White);
        var mesh = b.Build(name);
        return o.Add<MeshRenderer>(r => r.Mesh = mesh);
    }

    // wingspan, length, the largest half-extent
    [Theory]
    [InlineData(10f, 8f, 5f)]
    [InlineData(6f, 14f, 7f)]
    [InlineData(1f, 1.6f, 0.8f)] // a small one is still watched from above
    public void AnAutomaticConfigWatchesFromBackAndUpInProportionToTheAircraftsSize(float span, float length, float extent)
    {
        var host = new HeadlessHost();
        var aircraft = new SceneObject("Aircraft");
        // Banked and turned: measured level, so the attitude does not change the answer.
        var attitude = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0.9f);
        aircraft.Transform.Rotation = attitude;
        Part(aircraft, "Wings", new Vector3(span, 0.3f, 1.5f), Vector3.Zero);
        Part(aircraft, "Fuselage", new Vector3(1f, 1f, length), new Vector3(0f, 0.3f, 0f));
        var smoke = Part(aircraft, "Smoke", new Vector3(50f), Vector3.Zero);
        // At 50 units across, the smoke would raise the extent to 25 and the distance to 68.75. It
        // is hidden before the aircraft goes live because the results are read without running a
        // frame.
        smoke.Owner.Hide(); // hidden effects do not count
        var config = aircraft.Add<CameraConfig>();
        host.Runtime.Add(aircraft);

        // A span of 10 gives an extent of 5, hence 13.75 back and 3 up.
        Assert.Equal(extent * 2.75f, config.distance, 0.01f);
        Assert.Equal(MathF.Max(extent * 0.6f, CameraConfig.LowestHeight), config.height, 0.01f);
        // Measuring the aircraft level must leave its real attitude as it was.
        Assert.Equal(attitude, aircraft.Transform.Rotation);
    }

    [Fact]
    public void TheRigTakesTheDistancesOfTheAircraftsConfigWhenItTakesTheAircraft()
    {
        var f = new ChaseFixture();
        // Added before Start, which hands the aircraft to the rig. With automatic off, the numbers
        // set here stand.
        f.Aircraft.Add<CameraConfig>(c => { c.automatic = false; c.distance = 20f; c.height = 4f; });
        f.Start();
        f.RunSeconds(0.5);
        Assert.Equal((20f, 4f), (f.Chase.TPSDistance, f.Chase.TPSHeight));
        Assert.Equal(new Vector3(0f, 4f, -20f), f.RigOffset(), new Vector3Comparer(0.01f));
    }
}
