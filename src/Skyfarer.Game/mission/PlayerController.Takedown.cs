using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Mission;

// The opponent takedown of Racing: the opponent becomes a wreck, time slows, the camera looks back.
public sealed partial class PlayerController
{
    public const float LookBackSeconds = 0.5f;
    public const float SlowMotionScale = 0.35f;
    /// <summary>Game seconds of slow motion (about 1.7 real seconds).</summary>
    public const float SlowMotionSeconds = 0.6f;
    public const float OpponentWatchSeconds = 3f;
    public const float WreckLifetime = 5f;
    /// <summary>The final-camera position that watches a destroyed opponent.</summary>
    const int OpponentWatchPosition = 2;

    void TakeDown(SceneObject opponent, UIHandler? hud)
    {
        hud?.gp_PauseBtn?.Owner.Hide();
        isRotation = true;
        Schedule(TimedCalls.ResetCamera, LookBackSeconds);
        if (opponent.Get<BoxCollider>() is { } box) box.Enabled = false;
        var position = opponent.Transform.Position;
        var rotation = opponent.Transform.Rotation;
        opponent.Destroy();
        if (GameManager.ins?.extras.destroyedPlane is { } wreck)
        {
            blastPlanes = Runtime.Spawn(wreck, position, rotation);
            wreckSettled = false;
        }
        Play(SoundNames.Explosion);
        hud?.ApplyShieldEffect(false);
        ActiveDestroyBool();
        WatchOpponent();
    }

    /// <summary>The slow motion of a takedown: time and the physics step at 0.35 for 0.6 s of game time.</summary>
    public void ActiveDestroyBool()
    {
        moveForward = true;
        Time.Scale = SlowMotionScale;
        Time.PhysicsStep = SlowMotionScale * SceneExit.StandardPhysicsStep;
        Schedule(TimedCalls.ResetSlowMotion, SlowMotionSeconds);
    }

    public void ResetSlowMotion()
    {
        Time.Scale = 1f;
        Time.PhysicsStep = SceneExit.StandardPhysicsStep;
        moveForward = false;
    }

    public void ResetCamera()
    {
        isRotation = false;
        UIHandler.ins?.gp_PauseBtn?.Owner.Show();
    }

    /// <summary>Final-camera position 2 turns to the wreck, where the opponent was, for a while.</summary>
    void WatchOpponent()
    {
        if (camPos_levelUp.Length <= OpponentWatchPosition || blastPlanes is not { } wreck) return;
        var watcher = camPos_levelUp[OpponentWatchPosition];
        var look = watcher.Get<LookAtTargetController>() ?? watcher.Add<LookAtTargetController>(l => l.smooth = false);
        look.Target = wreck.Transform;
        Cancel(TimedCalls.RemoveOpponentWatch);
        Schedule(TimedCalls.RemoveOpponentWatch, OpponentWatchSeconds);
    }

    void RemoveOpponentWatch()
    {
        if (camPos_levelUp.Length > OpponentWatchPosition) camPos_levelUp[OpponentWatchPosition].Get<LookAtTargetController>()?.Destroy();
    }

    /// <summary>Every frame of the slow motion: the wreck's pieces get their colliders, and the wreck goes 5 s after the first such frame.</summary>
    void SettleWreck()
    {
        if (blastPlanes is not { IsAlive: true } wreck) return;
        foreach (var piece in wreck.Transform.Children)
            if (piece.Owner.Get<RigidBody>() is not null && piece.Owner.FindInChildren<BoxCollider>(includeInactive: true) is { } box) box.Enabled = true;
        if (wreckSettled) return;
        wreckSettled = true;
        wreck.Destroy(WreckLifetime);
    }

    bool wreckSettled;
}
