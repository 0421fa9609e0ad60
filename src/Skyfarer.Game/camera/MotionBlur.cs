using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>
/// The main camera's motion blur: streaks round the edges of the view, shown while the effect
/// is switched on (through a portal, in a boost).
/// </summary>
public sealed class MotionBlur : Component
{
    /// <summary>What the blur shows while it is on.</summary>
    public SceneObject? streaks;

    protected override void OnEnable() => streaks?.Show();

    protected override void OnDisable() => streaks?.Hide();
}
