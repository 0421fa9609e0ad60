using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>
/// The chase view's own controls besides the drag: the wheel zooms the rig in and out, and the
/// orbit stick turns the view as a drag would. Sits on the rig; reads the camera axes every frame.
/// </summary>
public sealed class ChaseViewControls : Component
{
    /// <summary>Drag distance, canvas units per second, that a fully deflected stick stands for.</summary>
    public float stickDragPerSecond = 800f;

    AirplaneCamera rig = null!;

    protected override void OnCreate() =>
        rig = Owner.Get<AirplaneCamera>() ?? throw new InvalidOperationException($"'{Owner.Name}' has chase view controls but no chase rig");

    protected override void OnFrame()
    {
        var axes = Runtime.Axes;
        float wheel = axes.AxisValue(CameraAxes.ScrollWheel);
        if (wheel != 0f) rig.Zoom(wheel);
        var stick = new Vector2(axes.AxisValue(CameraAxes.OrbitX), axes.AxisValue(CameraAxes.OrbitY));
        // Real time: the view turns as fast in slow motion, and not at all while the game is paused.
        if (stick != Vector2.Zero && Time.Scale > 0.001f) rig.OnDrag(stick * (stickDragPerSecond * Time.UnscaledDelta));
    }
}
