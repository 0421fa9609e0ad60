using Skyfarer.Engine;

namespace Skyfarer.Game.Mission;

/// <summary>Marks an opponent aircraft; the HUD's way back to the menu hides it.</summary>
public sealed class AiPlaneController : Component
{
    /// <summary>The first opponent marker to start.</summary>
    public static AiPlaneController? ins { get => ClassWide.Get<AiPlaneController>(); set => ClassWide.Set(value); }

    /// <summary>A scene value that nothing reads.</summary>
    public float rotateTo;

    protected override void OnStart() => ClassWide.Claim(this);
}
