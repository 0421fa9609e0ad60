using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

// The portal pair of Easy and Racing levels: the entry draws the aircraft to the exit.
public sealed partial class PlayerController
{
    /// <summary>Field of view while the aircraft is drawn through, and after it comes out.</summary>
    public const float PortalFieldOfView = 100f, AfterPortalFieldOfView = 50f;
    /// <summary>The pull moves the aircraft at most this far each frame, whatever the frame's length.</summary>
    public const float PortalPullPerFrame = 10f;
    public const float PortalEntryLifetime = 2f;

    void EnterPortal(UIHandler? hud)
    {
        HideRespawnButton(hud);
        hud?.gp_PauseBtn?.Owner.Hide();
        var mode = Mode;
        if (mode is GameMode.Easy or GameMode.Racing && PortalPair() is { } pair)
        {
            var exit = pair[1];
            if (exit.Transform.ChildCount > 0) exit.Transform.GetChild(0).Owner.Show();
            if (exit.Owner.Get<BoxCollider>() is { } box) box.Enabled = true;
            pair[0].Owner.Destroy(PortalEntryLifetime);
        }
        if (hud?.AirplaneCam is { Transform.ChildCount: > 0 } rig) rig.Transform.GetChild(0).Position = Transform.Position;
        SetMotionBlur(hud, true);
        cameraMove = true;
        hud?.ArrowBtns?.Hide();
    }

    void LeavePortal(UIHandler? hud)
    {
        SetFieldOfView(hud, AfterPortalFieldOfView);
        var mode = Mode;
        if (PortalPair() is { } pair)
        {
            if (mode == GameMode.Easy && (ModeFlow.Current?.respawnRequired ?? false)) hud?.gp_ResetBtn?.Owner.Show();
            if (mode is GameMode.Easy or GameMode.Racing) pair[1].Owner.Destroy();
        }
        TransformPlayer();
        hud?.gp_PauseBtn?.Owner.Show();
        hud?.ArrowBtns?.Show();
    }

    /// <summary>Out of the portal: no more blur, no more pull.</summary>
    public void TransformPlayer()
    {
        SetMotionBlur(UIHandler.ins, false);
        cameraMove = false;
    }

    /// <summary>Every frame inside the portal: a wide view, and the aircraft pulled towards the exit, facing it.</summary>
    void PullThroughPortal()
    {
        var hud = UIHandler.ins;
        SetFieldOfView(hud, PortalFieldOfView);
        if (PortalPair() is not { } pair) return;
        var exit = pair[1].Transform.Position;
        var position = Transform.Position;
        var toExit = exit - position;
        float distance = toExit.Length();
        var moved = distance <= PortalPullPerFrame ? exit : position + toExit / distance * PortalPullPerFrame;
        var facing = distance > 1e-3f ? Transform.LookRotation(toExit, Vector3.UnitY) : Transform.Rotation;
        Transform.SetPositionAndRotation(moved, facing);
    }

    /// <summary>The level's portal pair (entry, exit), or null when it has none.</summary>
    static Collider[]? PortalPair() =>
        ModeManager.For(MissionContext.Require(nameof(PlayerController)).Mode)?.CurrentLevel.currentLevelMagicEffects is { Length: >= 2 } pair ? pair : null;

    static void SetFieldOfView(UIHandler? hud, float degrees)
    {
        if (hud?.MainCamera?.Get<Engine.Rendering.Camera>() is { } camera) camera.FieldOfView = degrees;
    }

    static void SetMotionBlur(UIHandler? hud, bool on)
    {
        if (hud?.MainCamera?.Get<MotionBlur>() is { } blur) blur.Enabled = on;
    }
}
