using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Gameplay controller of the player aircraft: decides what the aircraft's contacts mean. Every
/// aircraft of a mission scene carries one and only the flown one is shown, so exactly one runs.
/// <para>
/// The class is split by subject: this file holds the fields, the lifecycle and the per-frame and
/// per-step work; the trigger catalogue (<c>.Triggers.cs</c>), checkpoints and balloons
/// (<c>.Checkpoints.cs</c>), the release of the controls (<c>.Release.cs</c>), portals and the
/// opponent takedown (<c>.Portal.cs</c>, <c>.Takedown.cs</c>), wrong-way volumes and what leaves the
/// trigger (<c>.Volumes.cs</c>), crashes (<c>.Crash.cs</c>), refuelling (<c>.Refuel.cs</c>), the
/// completion and victory (<c>.Ending.cs</c>), auto-landing (<c>.AutoLand.cs</c>) and the landing
/// and final cameras (<c>.Cameras.cs</c>) have their own files.
/// </para>
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>The running controller: taken before the first frame if empty or left over from an earlier scene.</summary>
    public static PlayerController? ins { get => ClassWide.Get<PlayerController>(); set => ClassWide.Set(value); }

    /// <summary>The scene object tagged "ground": the altitude reference. Found before the first frame.</summary>
    public SceneObject? ground;
    /// <summary>The wreck of the last destroyed opponent.</summary>
    public SceneObject? blastPlanes;
    /// <summary>Trail effect, shown when the controls are released.</summary>
    public SceneObject? playerTrails;
    /// <summary>Final-camera positions; entry 2 also watches a destroyed opponent.</summary>
    public SceneObject[] camPos_levelUp = Array.Empty<SceneObject>();
    /// <summary>Landing-camera poses: 0 for the wheel change, 1 for the auto-landing.</summary>
    public SceneObject[] camPos_AutoLanding = Array.Empty<SceneObject>();
    /// <summary>Where the finish effect is spawned.</summary>
    public Transform? checkPointPartical_pos;
    /// <summary>This aircraft's engine fire, which the engine-failure trigger shows (none on the helicopter).</summary>
    public SceneObject? engineFire;
    /// <summary>Balloons may be counted: cleared for <see cref="BalloonPause"/> after each counted one.</summary>
    public bool isBalloonsCount;
    /// <summary>Pick-up effect spawned for a Dinero pick-up.</summary>
    public Template? effect_;
    /// <summary>The runway completion has been scheduled.</summary>
    public bool iscompleteonRunway;
    /// <summary>Set by the scene to play the ring sound once; the controller only clears it.</summary>
    public bool isSpeedRing;
    /// <summary>The player camera is looking back at a destroyed opponent.</summary>
    public bool isRotation;
    /// <summary>Set by the HUD's up button.</summary>
    public bool ispressedUp;
    /// <summary>The aircraft's rigid body, taken before the first frame.</summary>
    public RigidBody rigidBody = null!;
    /// <summary>Auto-landing is running.</summary>
    public bool autoLandNow;
    /// <summary>Checkpoint contacts since the last quiet second; only the first of a burst advances the level.</summary>
    public int triggerCounter;
    /// <summary>The cameras have come back after the final shot.</summary>
    public bool once;
    public int balloonsCounter;
    /// <summary>Local rotation recorded at the last checkpoint (respawn pose).</summary>
    public Quaternion referenceRotation = Quaternion.Identity;
    /// <summary>World position recorded at the last checkpoint.</summary>
    public Vector3 referencePosition;
    /// <summary>Refuelling is in progress.</summary>
    public bool refuel;
    /// <summary>A speed-ring boost is running.</summary>
    public bool isBoosted;
    /// <summary>The one tunnel respawn of the mission has been used.</summary>
    public bool isTunnelRespawn;
    /// <summary>Auto-landing target.</summary>
    public Transform? target;
    /// <summary>The fuel gauge's fill image (the image of the HUD fuel bar's first child).</summary>
    public Image? fuelBar;
    /// <summary>The landing-camera cut that is running, so that a new cut replaces it.</summary>
    public Routine? autoLandWheelsOnOff_cor;
    /// <summary>The aircraft is being drawn through a portal.</summary>
    public bool cameraMove;
    /// <summary>The opponent-takedown slow motion is running.</summary>
    public bool moveForward;
    /// <summary>Push, in acceleration per second, inside wrong-way volumes.</summary>
    public float force;
    /// <summary>Turn-back interpolation per physics step inside wrong-way volumes.</summary>
    public float smoothSpeed = 0.15f;

    bool failed;

    /// <summary>Latch: the aircraft has crashed in this mission, which decides the mission as failed.</summary>
    public bool isFailed
    {
        get => failed;
        set
        {
            failed = value;
            if (value && Owner.Runtime is { } rt) MissionContext.Current?.Outcome.Decide(MissionResult.Failed, "the aircraft crashed", rt.Time.RealNow);
        }
    }

    protected override void OnCreate()
    {
        RegisterCall(TimedCalls.LevelCompleteTasks, LevelCompleteTasks);
        RegisterCall(TimedCalls.VictoryDelay, VictoryDelay);
        RegisterCall(TimedCalls.StopSoundOnLanding, StopSoundOnLanding);
        RegisterCall(TimedCalls.DelayedFailCall, DelayedFailCall);
        RegisterCall(TimedCalls.DropWaterBtnTrigger, DropWaterBtnTrigger);
        RegisterCall(TimedCalls.AutoWaterDrop, AutoWaterDrop);
        RegisterCall(TimedCalls.AutoResourcesDrop, AutoResourcesDrop);
        RegisterCall(TimedCalls.DisableClouds, DisableClouds);
        RegisterCall(TimedCalls.BallonsCheck, BallonsCheck);
        RegisterCall(TimedCalls.ResetSpeed, ResetSpeed);
        RegisterCall(TimedCalls.ResetCamera, ResetCamera);
        RegisterCall(TimedCalls.ResetSlowMotion, ResetSlowMotion);
        RegisterCall(TimedCalls.EnableCamerasAgain, EnableCamerasAgain);
        RegisterCall(TimedCalls.winner, winner);
        RegisterCall(TimedCalls.ResetTriggerCounter, ResetTriggerCounter);
        RegisterCall(TimedCalls.HideAlert, HideAlert);
        RegisterCall(TimedCalls.RemoveOpponentWatch, RemoveOpponentWatch);
    }

    /// <summary>The counter, the class-wide instance, the ground and a still start.</summary>
    protected override void OnStart()
    {
        rigidBody = Owner.Get<RigidBody>() ?? throw new InvalidOperationException($"the aircraft '{Owner.Name}' has no rigid body for its gameplay rules");
        var mission = MissionContext.Require(nameof(PlayerController));
        if (mission.Aircraft.Has(AircraftCapabilities.ResetsFightTargets)) Combat.FightController.targetDestroyed = 0;
        if (Hud.UIHandler.ins?.x_fuelBar is { Transform.ChildCount: > 0 } bar && bar.Transform.GetChild(0).Owner.Get<Image>() is { } gauge) fuelBar = gauge;
        ClassWide.Claim(this);
        isBalloonsCount = true;
        ground = Runtime.FindByTag(Tags.Ground);
        rigidBody.AngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// The counter is written once the whole scene is in place, so the HUD's labels and the mode's
    /// flow component are there whatever order the scene was built in.
    /// </summary>
    protected override void OnSceneReady() => WriteCounter();

    protected override void OnFrame()
    {
        if (cameraMove) PullThroughPortal();
        if (moveForward) SettleWreck();
        if (isSpeedRing)
        {
            PlayUnlessPlaying(Settings.SoundNames.Pass);
            isSpeedRing = false;
        }
        if (autoLandNow) glide.Step(Transform, Time.Delta);
    }

    protected override void OnPhysicsStep()
    {
        if (autoLandNow) AutoLand();
        RefuelEvent(refuel);
    }
}
