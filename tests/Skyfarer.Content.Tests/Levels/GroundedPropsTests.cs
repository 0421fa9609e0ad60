/*
 * Builds the levels of a mode without running them and compares the underside of each wall and
 * finish post with the course's ground height at the same x and z. Pieces that hang too high are
 * collected with their scene path, so one failure names up to ten of them.
 */
using System.Numerics;
using Skyfarer.Content.Levels;
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Levels;

/// <summary>Walls and gate posts of every level stand on the ground or the water instead of ending in mid-air.</summary>
public class GroundedPropsTests
{
    /// <summary>
    /// Metres a piece may end above the ground: a gap of 0.4 passes, 1.0 is reported.
    /// </summary>
    const float Tolerance = 0.5f;

    public static TheoryData<GameMode> Modes => new() { GameMode.Easy, GameMode.Hard, GameMode.Simulation, GameMode.Racing };

    [Theory, MemberData(nameof(Modes))]
    public void EveryWallAndFinishPostReachesTheGroundUnderIt(GameMode mode)
    {
        // Levels are built hidden, so the search has to include inactive objects or it would find
        // nothing to check.
        var renderers = MissionRun.BuildDetached(mode).Levels.SelectMany(l => l.levelItem!.FindAllInChildren<MeshRenderer>(includeInactive: true)).ToList();
        var floating = new List<string>();
        foreach (var r in renderers.Where(r => r.Mesh == LevelLooks.RockWall && r.Owner.Name == "Wall"))
            foreach (var (x, z, bottom) in Footprint(r))
                if (bottom > CourseBuilder.Ground(x, z) + Tolerance) floating.Add($"{Path(r.Owner)} at ({x:F0}, {z:F0}) is {bottom - CourseBuilder.Ground(x, z):F0} m up");
        foreach (var arch in renderers.Where(r => r.Mesh == LevelLooks.FinishArch))
        {
            // The arch's parent holds the posts too, so the search starts there.
            var parts = arch.Owner.Parent!.FindAllInChildren<MeshRenderer>(includeInactive: true);
            foreach (float side in new[] { -0.5f, 0.5f })
            {
                // The arch mesh's feet lie at local x of -0.5 and 0.5; the world matrix gives
                // their real places, whatever the arch's scale and heading.
                var foot = Vector3.Transform(new Vector3(side, 0f, 0f), arch.Transform.WorldMatrix);
                float ground = CourseBuilder.Ground(foot.X, foot.Z);
                float lowest = parts.Where(p => p.Owner.Name is "Arch" or "Post").Min(p => Vector3.Transform(new Vector3(0f, 0f, 0f), p.Transform.WorldMatrix).Y);
                if (lowest > ground + Tolerance) floating.Add($"{Path(arch.Owner)}: a post ends {lowest - ground:F0} m above the ground");
            }
        }
        Assert.True(floating.Count == 0, string.Join("\n", floating.Take(10)));
    }

    /// <summary>The bottom of a unit look standing on y = 0, sampled over its footprint in world space.</summary>
    static IEnumerable<(float X, float Z, float Bottom)> Footprint(MeshRenderer r)
    {
        var m = r.Transform.WorldMatrix;
        for (float u = -0.5f; u <= 0.5f; u += 0.1f)
            for (float w = -0.5f; w <= 0.5f; w += 0.1f)
            {
                var p = Vector3.Transform(new Vector3(u, 0f, w), m);
                yield return (p.X, p.Z, p.Y);
            }
    }

    /// <summary>
    /// Recurses up to the root, giving names from the outermost parent down, such as
    /// root/level/Wall.
    /// </summary>
    static string Path(SceneObject o) => o.Parent is { } p ? $"{Path(p)}/{o.Name}" : o.Name;
}
