using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>The camera's sense of speed while enabled: its streaks rush past the edges of the view.</summary>
public sealed class MotionBlur : Component
{
    /// <summary>The streaks drawn round the view.</summary>
    public SceneObject? streaks;

    protected override void OnEnable() => streaks?.Show();

    protected override void OnDisable() => streaks?.Hide();
}
