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

    /// <summary>Seconds the controls stay locked after a wrong-way respawn.</summary>
    public const float ControlsLockSeconds = 1.5f;

    public Extras extras = new();
    public LevelData[] levelData = Array.Empty<LevelData>();

    public override GameMode Mode => GameMode.Easy;
    public override LevelData[] Levels => levelData;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterCall(TimedCalls.ResetControlsBoolRef, ResetControlsBoolRef);
    }

    protected override void OnFrame()
    {
        var game = GameManager.ins;
        if (!ClassWide.IsLive(game) || MissionContext.Require(nameof(GameManagerCM)).Aircraft.IsHelicopter) return;
        var plane = game!.SelectedPlane;
        var flight = plane.Get<AeroplaneController>();
        if (flight is null || flight.ForwardSpeed < WrongDirection.MinSpeed) return;
        var away = plane.Transform.Position - CurrentLevel.planeStartPos.Transform.Position;
        if (!WrongDirection.PointsBack(away, plane.Transform.Forward)) return;
        if (AeroplaneController.ins is { } controls) controls.stopControls = true;
        game.ResetPlanePos(true);
        ResetControlsBool();
    }

    /// <summary>Gives the controls back <see cref="ControlsLockSeconds"/> later.</summary>
    public void ResetControlsBool() => Schedule(TimedCalls.ResetControlsBoolRef, ControlsLockSeconds);

    public void ResetControlsBoolRef()
    {
        if (AeroplaneController.ins is { } controls) controls.stopControls = false;
    }
}
