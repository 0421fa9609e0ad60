using Skyfarer.Content.Sounds;
using Skyfarer.Content.World;

namespace Skyfarer.Content.Scenes;

/// <summary>
/// What every mission scene is built from and makes only once per process: the world's geometry
/// with all its meshes, and the mission's sounds. Made ahead, on a thread the frames do not wait
/// for, while the player is still in the menu, the first mission then loads as fast as any later
/// one. Everything here is shared read-only data, so making it early changes nothing else.
/// </summary>
public static class MissionPreparation
{
    public static void MakeShared()
    {
        var world = WorldGeometry.Shared;
        _ = world.Terrain.Chunks;
        _ = world.Terrain.FarChunks;
        _ = world.Vegetation;
        _ = world.Clouds;
        _ = MusicLoops.MissionLoop.Samples;
        foreach (var clip in EffectSounds.All) _ = clip.Samples;
    }
}
