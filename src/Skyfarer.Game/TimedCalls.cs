namespace Skyfarer.Game;

/// <summary>
/// The names of the game's timed calls. A timed call runs the method of that name on the
/// component that scheduled it: register it under its constant (<c>RegisterCall(TimedCalls.Win, Win)</c>)
/// and schedule, cancel or ask for it by the same constant, so the name is spelt once.
/// </summary>
public static class TimedCalls
{
    // ---- mission set-up and rules (GameManager, GameManagerCM, PlayerController) ----
    public const string PlanesKinematic = "PlanesKinematic";
    public const string ResetControlsBoolRef = "ResetControlsBoolRef";
    public const string LevelCompleteTasks = "LevelCompleteTasks";
    public const string VictoryDelay = "VictoryDelay";
    public const string StopSoundOnLanding = "StopSoundOnLanding";
    public const string DelayedFailCall = "DelayedFailCall";
    public const string DropWaterBtnTrigger = "DropWaterBtnTrigger";
    public const string AutoWaterDrop = "AutoWaterDrop";
    public const string AutoResourcesDrop = "AutoResourcesDrop";
    public const string DisableClouds = "DisableClouds";
    public const string BallonsCheck = "BallonsCheck";
    public const string ResetSpeed = "ResetSpeed";
    public const string ResetCamera = "ResetCamera";
    public const string ResetSlowMotion = "ResetSlowMotion";
    public const string EnableCamerasAgain = "EnableCamerasAgain";
    public const string winner = "winner";
    public const string ResetTriggerCounter = "ResetTriggerCounter";
    public const string HideAlert = "HideAlert";
    public const string RemoveOpponentWatch = "RemoveOpponentWatch";

    // ---- sound effects (SFXHandler) ----
    public const string PlayDelayed = "PlayDelayed";

    // ---- HUD and flow (UIHandler) ----
    public const string ActiveControlsAfterCameraOff = "ActiveControlsAfterCameraOff";
    public const string DownTutorial = "DownTutorial";
    public const string ResetTimeScale = "ResetTimeScale";
    public const string delay_holdoff = "delay_holdoff";
    public const string TiltupDevice = "TiltupDevice";
    public const string Win = "Win";
    public const string LevelCompleteTasksRef = "LevelCompleteTasksRef";
    public const string off_DropEffect = "off_DropEffect";

    // ---- animation events (the calls an animation's events name) ----
    public const string SetMeOffActive = "active";
    public const string wingSound = "wingSound";
    public const string StarSound = "StarSound";
    public const string uicameraActive = "uicameraActive";
    public const string SetMeOffWinner = "Winner";
    public const string slideSound = "slideSound";
    public const string RefillAnimationEvent = "RefillAnimationEvent";

    // ---- combat, menu, cameras ----
    public const string EnableFill = "EnableFill";
    public const string EnemyHitFail = "EnemyHitFail";
    public const string AddTypeWriter = "AddTypeWriter";
    public const string delayScene = "delayScene";
    public const string AutoRotateOn = "AutoRotateOn";
}
