using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using EngineCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Game.Mission;

// The landing camera cut, the final shot of a won mission, and the altitude read-out.
public sealed partial class PlayerController
{
    /// <summary>The landing camera's depth while it cuts in for the auto-landing, and once its cut is over.</summary>
    public const float LandingCameraDepth = 1f, LandingCameraRestDepth = 0.9f;
    public const float FinalCameraFarClip = 3000f;
    public const float FinalShotSeconds = 3f;
    /// <summary>The landing-camera pose of the auto-landing, which takes the whole view.</summary>
    const int AutoLandPose = 1;

    readonly List<EngineCamera> switchedOff = new();
    EngineCamera? finalCamera;
    Random? shotPicker;

    /// <summary>
    /// Cuts to the landing camera under the aircraft at pose <paramref name="posIndex"/>; after
    /// <paramref name="timeToFallBack"/> seconds it steps back, and with
    /// <paramref name="fallBackToPlayerCamera"/> the player camera, the controls and the aircraft's
    /// freedom come back. A new cut replaces a running one.
    /// </summary>
    public void SetAutoLandCamera(int posIndex, float timeToFallBack, bool fallBackToPlayerCamera)
    {
        autoLandWheelsOnOff_cor?.Stop();
        autoLandWheelsOnOff_cor = StartRoutine(LandingCameraCut(posIndex, timeToFallBack, fallBackToPlayerCamera));
    }

    IEnumerator<Wait> LandingCameraCut(int posIndex, float timeToFallBack, bool fallBack)
    {
        var hud = UIHandler.ins;
        hud?.AirplaneCam?.Hide();
        var camera = Owner.FindInChildren<EngineCamera>();
        var listener = camera?.Owner.Get<AudioListener>();
        if (camera is not null)
        {
            camera.Enabled = true;
            if (listener is not null) listener.Enabled = true;
            if (posIndex >= 0 && posIndex < camPos_AutoLanding.Length)
            {
                var pose = camPos_AutoLanding[posIndex].Transform;
                camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            }
        }
        hud?.gp_Control?.Hide();
        if (posIndex == AutoLandPose)
        {
            if (camera is not null) camera.Depth = LandingCameraDepth;
            HideRespawnButton(hud);
            hud?.x_touchDeckPanal?.Hide();
            hud?.gp_Control?.Hide();
            UIHandlerCM.ins?.HudMinimap?.Hide();
            hud?.ArrowBtns?.Hide();
        }

        yield return Wait.Seconds(timeToFallBack);

        if (camera is not null) camera.Depth = LandingCameraRestDepth;
        if (!fallBack) yield break;
        hud?.AirplaneCam?.Show();
        if (camera is not null) camera.Enabled = false;
        if (listener is not null) listener.Enabled = false;
        hud?.x_touchDeckPanal?.Show();
        hud?.gp_Control?.Show();
        hud?.ArrowBtns?.Show();
        if (MissionContext.Require(nameof(PlayerController)).Mode == GameMode.Easy) UIHandlerCM.ins?.HudMinimap?.Show();
        rigidBody.Freeze = BodyFreeze.None;
    }

    /// <summary>
    /// The final shot: every camera that is on goes off, and a camera at one of the final-camera
    /// positions, picked at random and left where it stands, shows the aircraft for
    /// <see cref="FinalShotSeconds"/>; then the cameras come back.
    /// </summary>
    public void SetFinalCamera()
    {
        if (camPos_levelUp.Length == 0) return;
        switchedOff.Clear();
        foreach (var camera in Runtime.FindAll<EngineCamera>())
        {
            if (!camera.Enabled) continue;
            camera.Enabled = false;
            switchedOff.Add(camera);
        }
        // The same mission picks the same shot: runs stay reproducible.
        shotPicker ??= new Random(MissionContext.Require(nameof(PlayerController)).LevelIndex);
        var position = camPos_levelUp[shotPicker.Next(camPos_levelUp.Length)];
        finalCamera = position.Get<EngineCamera>() ?? position.Add<EngineCamera>();
        finalCamera.Enabled = true;
        finalCamera.FarClip = FinalCameraFarClip;
        finalCamera.AntiAliasing = false;
        AtFrameEnd(() => Runtime.ActiveScene.Add(position));
        ToggleSchedule(TimedCalls.EnableCamerasAgain, FinalShotSeconds);
    }

    /// <summary>The cameras the final shot switched off come back, the final one with them.</summary>
    public void EnableCamerasAgain()
    {
        foreach (var camera in switchedOff)
            if (!camera.IsDestroyed) camera.Enabled = true;
        switchedOff.Clear();
        if (finalCamera is { IsDestroyed: false } final) final.Enabled = true;
        once = true;
    }

    /// <summary>Height above the ground object, rounded down to whole metres.</summary>
    public float GetHight() => MathF.Floor(Transform.Position.Y - (ground?.Transform.Position.Y ?? 0f));
}
