/*
 * Lays out one hidden course from the main runway's geometry and returns it as the level for each
 * index of a mode. Build hangs the start, the trigger boxes and a checkpoint group under a single
 * item, with Trigger making each tagged box, then one LevelData ties them to the day fog and
 * daylight setting.
 */
using System.Numerics;
using Skyfarer.Content.World;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// A stand-in course used by every level index of a mode until the level catalogue is wired in:
/// a take-off from the main runway, three checkpoints and the landing runway trigger.
/// </summary>
static class PlaceholderLevels
{
    public static LevelData[] Build(GameMode mode, SceneObject parent)
    {
        var runway = WorldLayout.Main;
        var item = new SceneObject($"{mode} level", parent);
        item.Hide();
        var start = new SceneObject("Plane start", item);
        start.Transform.Position = runway.SurfaceAt(0.08f);
        start.Transform.LocalRotation = runway.Rotation;

        Trigger(item, "Take-off release", "enableSidewaysMovement", runway.SurfaceAt(0.7f) + Vector3.UnitY * 20f, new Vector3(200f, 60f, 20f));
        var checkpoints = new SceneObject("Checkpoints", item);
        // One material serves all three gates, so a change to it recolours them together.
        var gate = new Material("Checkpoint", new Color(1f, 0.8f, 0.2f)) { Unlit = true };
        for (int k = 0; k < 3; k++)
        {
            // Gates 0, 1 and 2 stand 120, 150 and 180 up and 600, 1300 and 2000 along Z from the
            // runway point; the offset is not turned by the runway's rotation.
            var at = runway.SurfaceAt(1f) + new Vector3(0, 120f + k * 30f, 600f + k * 700f);
            var cp = Trigger(checkpoints, $"Checkpoint {k}", "checkpoint", at, new Vector3(40f, 40f, 6f));
            cp.Add<MeshRenderer>(r => { r.Mesh = Meshes.EffectMeshes.Puff; r.SharedMaterial = gate; });
        }
        // Lifting the box by 6, half its height of 12, rests its base level with the runway's
        // centre.
        Trigger(item, "Landing runway", "runway", runway.Centre + Vector3.UnitY * 6f, new Vector3(runway.Width, 12f, runway.Length));

        var level = new LevelData
        {
            levelItem = item,
            levelCheckPoints = checkpoints,
            planeStartPos = start,
            myFogColor = SkyLooks.DayFog,
            _environmentTypes = EnvironmentTypes.DayLight,
        };
        // Repeat fills the array with the same reference, so a change made through one index shows
        // in every other.
        return Enumerable.Repeat(level, GameModes.LevelCount(mode)).ToArray();
    }

    static SceneObject Trigger(SceneObject parent, string name, string tag, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name, parent) { Tag = tag };
        o.Transform.Position = at;
        o.Add<BoxCollider>(c => { c.Size = size; c.IsTrigger = true; });
        return o;
    }
}
