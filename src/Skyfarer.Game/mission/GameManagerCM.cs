using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>Easy mode's level catalogue and start, and the Easy wrong-direction respawn.</summary>
public sealed class GameManagerCM : ModeManager<GameManagerCM>
{
    /// <summary>Easy-only scene objects.</summary>
    public sealed class Extras
    {
        /// <summary>The auto-landing targets of Easy levels.</summary>
        public SceneObject[] autoLandPoint = Array.Empty<SceneObject>();
        /// <summary>Cloud layer, hidden by the "DisableClouds" trigger.</summary>
        public SceneObject? clouds;
    }

    /// <summary>Forward speed from which flying away from the start counts as wrong-way.</summary>
    public const float WrongWayMinSpeed = 30f;
    /// <summary>Angle, in degrees, between "away from the start" and the nose at which the aircraft is turned back.</summary>
    public const float WrongWayAngle = 120f;
    /// <summary>Seconds the controls stay locked after a wrong-way respawn.</summary>
    public const float ControlsLockSeconds = 1.5f;

    public Extras extras = new();
    public LevelData[] levelData = Array.Empty<LevelData>();

    public override GameMode Mode => GameMode.Easy;
    public override LevelData[] Levels => levelData;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterCall(nameof(ResetControlsBoolRef), ResetControlsBoolRef);
    }

    protected override void OnFrame()
    {
        var game = GameManager.ins;
        if (!ClassWide.IsLive(game) || MissionContext.Require(nameof(GameManagerCM)).Aircraft.IsHelicopter) return;
        var plane = game!.SelectedPlane;
        var flight = plane.Get<AeroplaneController>();
        if (flight is null || flight.ForwardSpeed < WrongWayMinSpeed) return;
        var away = plane.Transform.Position - CurrentLevel.planeStartPos.Transform.Position;
        if (AngleDegrees(away, plane.Transform.Forward) < WrongWayAngle) return;
        if (AeroplaneController.ins is { } controls) controls.stopControls = true;
        game.ResetPlanePos(true);
        ResetControlsBool();
    }

    /// <summary>Gives the controls back <see cref="ControlsLockSeconds"/> later.</summary>
    public void ResetControlsBool() => Schedule(nameof(ResetControlsBoolRef), ControlsLockSeconds);

    public void ResetControlsBoolRef()
    {
        if (AeroplaneController.ins is { } controls) controls.stopControls = false;
    }

    /// <summary>Angle between two directions in degrees; 0 when either is zero.</summary>
    static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}
