namespace Skyfarer.Game.Mission;

// What the aircraft's rules tell the chase camera.
public sealed partial class PlayerController
{
    /// <summary>The chase camera looks back at the aircraft from the front while this is set (a destroyed opponent).</summary>
    public bool isRotation;
}
