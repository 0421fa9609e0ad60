using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Game.Flight;

/// <summary>A local axis a rotor spins about.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

/// <summary>Spins a rotor about one of its local axes at <see cref="RotarSpeed"/> degrees per second.</summary>
public sealed class HeliRotorController : Component
{
    public const float MinSpeed = 600f;
    public const float MaxSpeed = 10000f;

    public Axis RotateAxis = Axis.Y;
    public float rotateDegree;
    public Vector3 OriginalRotate;
    float m_RotarSpeed;

    /// <summary>Degrees per second; 0 until the first engine change, then kept within 600..10000.</summary>
    public float RotarSpeed
    {
        get => m_RotarSpeed;
        set => m_RotarSpeed = Math.Clamp(value, MinSpeed, MaxSpeed);
    }

    protected override void OnStart() => OriginalRotate = Transform.LocalEulerAngles;

    protected override void OnFrame()
    {
        rotateDegree = (rotateDegree + RotarSpeed * Time.Delta) % 360f;
        var angles = OriginalRotate;
        switch (RotateAxis)
        {
            case Axis.X: angles.X = rotateDegree; break;
            case Axis.Y: angles.Y = rotateDegree; break;
            case Axis.Z: angles.Z = rotateDegree; break;
        }
        Transform.LocalEulerAngles = angles;
    }
}
