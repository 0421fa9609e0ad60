/*
 * Inspects a built mission scene and gathers what is missing or misplaced as readable phrases.
 * Problems looks at the levels first, then the aircraft, the camera rig and HUD, and last the
 * skies, templates and ground. It only reads the scene and carries on after a finding, so one run
 * can report several. ThrowIfIncomplete calls it and turns a non-empty list into a single
 * exception.
 */
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Levels;
using Skyfarer.Content.World;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// Checks a freshly built mission scene for what its components take for granted: a level for
/// every index the menu can store, each built one with its content, checkpoints and a start above the
/// ground; every aircraft with its body, wheels and landing camera; the chase rig; the skies and templates.
/// </summary>
public static class MissionSceneCheck
{
    /// <summary>
    /// An empty list means that no check failed. The scene's manager, game, HUD and world are read
    /// directly, so they must be set before the call.
    /// </summary>
    public static IReadOnlyList<string> Problems(MissionScene s)
    {
        var problems = new List<string>();
        int expected = GameModes.LevelCount(s.Mode);
        if (s.Manager.Levels.Length != expected) problems.Add($"has {s.Manager.Levels.Length} levels, the mode needs {expected}");
        // Runs over the levels that exist, not the expected number, so a wrong count is reported
        // once and the rest are still checked.
        for (int i = 0; i < s.Manager.Levels.Length; i++)
        {
            var level = s.Manager.Levels[i];
            // Must come before IsBuilt and the content checks, which need a level that is there.
            if (level is null || level.Definition is null) { problems.Add($"level {i} is missing"); continue; }
            // A scene built for one level holds the others as records only.
            if (!level.IsBuilt()) continue;
            if (level.levelCheckPoints is null) problems.Add($"level {i} has no checkpoint parent");
            // Without a start point there is no position to test, so the rest of this level is
            // skipped.
            if (level.planeStartPos is null) { problems.Add($"level {i} has no start point"); continue; }
            var p = level.planeStartPos.Transform.Position;
            // The map is a square centred on the origin, and a start exactly on its edge passes.
            // Terrain height is asked only for points inside it.
            if (MathF.Abs(p.X) > WorldLayout.HalfSize || MathF.Abs(p.Z) > WorldLayout.HalfSize) problems.Add($"level {i} starts outside the map at {p}");
            else if (p.Y < WorldLayout.TerrainHeight(p.X, p.Z) - 0.5f) problems.Add($"level {i} starts below the ground at {p}");
        }

        // Unbuilt levels are skipped above, so a scene with none built would otherwise pass
        // unnoticed.
        if (!s.Manager.Levels.Any(l => l?.IsBuilt() == true)) problems.Add("has no level with its objects");

        if (s.Game.PlayerPlanes.Length != AircraftCatalog.All.Count) problems.Add($"has {s.Game.PlayerPlanes.Length} aircraft, the garage has {AircraftCatalog.All.Count}");
        foreach (var a in s.Aircraft)
        {
            string name = $"aircraft {a.Data.Index} ({a.Data.Name})";
            // Aircraft must start hidden, which is why the child searches below include inactive
            // objects.
            if (a.Root.Active) problems.Add($"{name} is shown before the mission chooses it");
            if (a.Root.Tag != Tags.Player) problems.Add($"{name} is not tagged \"{Tags.Player}\"");
            if (a.Root.Get<RigidBody>() is null) problems.Add($"{name} has no rigid body");
            if (a.Root.FindAllInChildren<WheelCollider>(includeInactive: true).Count < 3) problems.Add($"{name} has fewer than three wheels");
            if (!a.Root.FindAllInChildren<BoxCollider>(includeInactive: true).Any(c => c.IsTrigger)) problems.Add($"{name} has no trigger volume");
            if (a.LandingCamera.Get<Camera>() is null || a.LandingCamera.Get<AudioListener>() is null) problems.Add($"{name} has no landing camera with a listener");
        }

        if (s.Hud.AirplaneCam?.Get<AirplaneCamera>() is not { } rig || rig.Owner.FindInChildren<Camera>(includeInactive: true) is null)
            problems.Add("has no chase rig with a camera under it");
        // The flow has to sit on the HUD's own object and match the scene's mode. Its records are
        // counted only once that holds, against the same number as the levels.
        if (s.Hud.Owner.Get<ModeFlow>() is not { } flow || flow.Mode != s.Mode) problems.Add("has no flow component of its mode next to the HUD");
        else if (flow.Descriptions.Length != expected) problems.Add($"has {flow.Descriptions.Length} level records, the mode needs {expected}");

        var skies = s.Manager.environmentSettings;
        if (skies.desertSkybox is null || skies.daylightSkybox is null || skies.nightSkybox is null || skies.rainySkybox is null) problems.Add("lacks one of the four skies");
        if (s.Game.extras.checkPointPartical is null || s.Game.extras.crashedPlane is null || s.Game.extras.destroyedPlane is null) problems.Add("lacks one of the templates");
        if (s.World.Ground.Tag != WorldBuilder.GroundTag) problems.Add("has no ground object");
        return problems;
    }

    /// <summary>
    /// Joins all findings into one message, such as "level 2 is missing; has no ground object", and
    /// returns quietly when there are none.
    /// </summary>
    public static void ThrowIfIncomplete(string sceneName, MissionScene scene)
    {
        var problems = Problems(scene);
        if (problems.Count > 0)
            throw new InvalidOperationException($"scene {sceneName} is incomplete: {string.Join("; ", problems)}");
    }
}
