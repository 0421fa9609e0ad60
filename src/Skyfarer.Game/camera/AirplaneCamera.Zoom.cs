namespace Skyfarer.Game.Camera;

// The player's zoom: the chase distance and height scaled within limits, whatever the aircraft set them to.
public sealed partial class AirplaneCamera
{
    /// <summary>Scale of the chase distance and height; 1 leaves them as the aircraft and the HUD set them.</summary>
    public float TPSZoom = 1f;
    public float minimumZoom = 0.6f, maximumZoom = 2.5f;

    /// <summary>Each notch closes in (positive, the wheel turned away from the player) or draws back by a tenth.</summary>
    public const float ZoomPerNotch = 0.1f;

    public void Zoom(float notches)
    {
        if (!float.IsFinite(notches)) return;
        TPSZoom = Math.Clamp(TPSZoom * MathF.Pow(1f - ZoomPerNotch, notches), minimumZoom, maximumZoom);
    }
}
