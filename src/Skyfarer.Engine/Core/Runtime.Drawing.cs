namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    /// <summary>
    /// False for a runtime whose frames are never drawn (a run without a window): scene builders
    /// may then leave out what only shows, such as trees, clouds and the land's meshes, and a
    /// scene is built in a fraction of the time. Set it before the first scene loads.
    /// </summary>
    public bool DrawsFrames { get; set; } = true;
}
