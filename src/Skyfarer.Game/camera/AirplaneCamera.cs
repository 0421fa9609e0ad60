using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Game.Camera;

/// <summary>
/// The chase camera of a mission. A rig: this object is moved and turned every frame, a child
/// <see cref="pivot"/> sits under it and the camera (<see cref="thisCam"/>) under the pivot. It
/// follows the player's aircraft from behind and above with a damped turn, pulls in as the
/// aircraft speeds up, rolls and slides when it skids, widens its view while the engine power is
/// boosted, looks back while a takedown asks for it, stands in front of any wall that would hide
/// the aircraft, and (with <see cref="useOrbitInTPSCameraMode"/>) orbits when the view is dragged.
/// <para>
/// Physics steps take the aircraft's speed, velocity and the field of view; the placement runs
/// after every frame's updates from the aircraft's drawn pose, which moves smoothly between steps
/// (its body interpolates), so the aircraft does not shudder on screen. The placement is in
/// <c>AirplaneCamera.Chase.cs</c>, the wheel zoom in <c>AirplaneCamera.Zoom.cs</c>.
/// </para>
/// </summary>
public sealed partial class AirplaneCamera : Component
{
    /// <summary>Raised with the rig's object whenever a rig is switched on; one list per runtime.</summary>
    public static UiEvent<SceneObject> OnCameraSpawned => ClassWide.Values<RunValues>().OnCameraSpawned;

    sealed class RunValues
    {
        public readonly UiEvent<SceneObject> OnCameraSpawned = new();
    }

    // ---- set by the scene ----

    /// <summary>Camera on; when false the camera object is switched off.</summary>
    public bool isRendering = true;
    /// <summary>The camera in the rig's subtree (found when the rig is created).</summary>
    public ViewCamera? thisCam;
    /// <summary>Between rig and camera; held at zero offset and no rotation (the rig's first child unless set).</summary>
    public SceneObject? pivot;
    public CameraMode cameraMode = CameraMode.TPS;
    public CameraMode lastCameraMode = CameraMode.TPS;
    public bool useOrbitInTPSCameraMode;
    public bool useOcclusion = true;
    public int occlusionLayerMask = ~0;
    /// <summary>Runs the mode-change step every <see cref="AutoChangeSeconds"/>.</summary>
    public bool useAutoChangeCamera;
    public float TPSDistance = 6f;
    public float TPSHeight = 2f;
    public float TPSRotationDamping = 5f;
    /// <summary>Limit of the skid roll, degrees.</summary>
    public float TPSTiltMaximum = 15f;
    public float TPSTiltMultiplier = 2f;
    /// <summary>Fixed roll about the view axis, degrees; the skid tilt is taken from it.</summary>
    public float TPSYawAngle;
    /// <summary>Extra downward look at low speed, degrees.</summary>
    public float TPSPitchAngle = 7f;
    /// <summary>Field of view at zero engine power, degrees.</summary>
    public float TPSMinimumFOV = 50f;
    /// <summary>Field of view at an engine power of <see cref="FullFovPower"/>, degrees.</summary>
    public float TPSMaximumFOV = 70f;
    /// <summary>The field of view the camera eases towards.</summary>
    public float targetFieldOfView = 60f;
    /// <summary>The field of view set when <see cref="CameraMode.TOP"/> is entered.</summary>
    public float minimumOrtSize = 10f;
    public float minOrbitY = -20f, maxOrbitY = 80f;
    public float orbitXSpeed = 7.5f, orbitYSpeed = 5f;

    // ---- run-time state ----

    /// <summary>The followed aircraft.</summary>
    public SceneObject? playerPlane;
    public RigidBody? playerRigid;
    /// <summary>A smoothed copy of the aircraft's engine-power ceiling (not of its speed).</summary>
    public float playerSpeed;
    /// <summary>The aircraft's velocity in its own axes.</summary>
    public Vector3 playerVelocity;
    public float TPSTiltAngle;
    public float orbitX, orbitY, orbitResetTimer;
    public Quaternion currentRotation = Quaternion.Identity, wantedRotation = Quaternion.Identity;
    public Vector3 targetPosition;
    public int cameraSwitchCount;
    public float autoChangeCameraTimer;
    public float distanceOffset;

    /// <summary>Engine power at which the field of view reaches <see cref="TPSMaximumFOV"/>.</summary>
    public const float FullFovPower = 150f;
    public const float AutoChangeSeconds = 10f;
    /// <summary>The mode-change step comes back to <see cref="CameraMode.TPS"/> on every this many calls.</summary>
    public const int SwitchCycle = 6;

    AeroplaneController? playerFlight;
    PlayerController? playerRules;
    double followedSince;
    // The sideways speed and the field of view change every physics step; the frames draw them
    // blended between steps, so neither the skid roll nor a boost's widening view stutters.
    StepValue skid, fieldOfView;
    float shownFieldOfView = float.NaN;

    /// <summary>The aircraft and its body are there and the aircraft is switched on.</summary>
    bool IsFollowing => playerPlane is { IsAlive: true, ActiveInHierarchy: true } && playerRigid is { IsDestroyed: false };

    protected override void OnCreate()
    {
        thisCam = Owner.FindInChildren<ViewCamera>(includeInactive: true);
        if (pivot is null && Transform.ChildCount > 0) pivot = Transform.GetChild(0).Owner;
    }

    protected override void OnEnable()
    {
        var spawned = OnCameraSpawned;
        if (spawned.SceneListenerCount + spawned.CodeListenerCount > 0) spawned.Invoke(Owner);
    }

    /// <summary>Follows the mission's aircraft if it is on show.</summary>
    protected override void OnStart()
    {
        if (ClassWide.Live<GameManager>() is { } game && MissionContext.Current is not null && game.SelectedPlane is { ActiveInHierarchy: true } plane)
            SetTarget(plane);
    }

    protected override void OnPhysicsStep()
    {
        var cameraObject = thisCam?.Owner;
        if (!isRendering)
        {
            if (cameraObject is { Active: true }) cameraObject.Hide();
            return;
        }
        if (cameraObject is { Active: false }) cameraObject.Show();
        if (playerPlane is not { IsAlive: true } plane || playerRigid is not { IsDestroyed: false } body)
        {
            GetTarget();
            return;
        }
        float step = Time.Delta;
        // The helicopter has no aeroplane flight model, so its ceiling stays where it was.
        if (playerFlight is { IsDestroyed: false } flight && flight.Owner.ActiveInHierarchy)
            playerSpeed = Lerp(playerSpeed, flight.m_MaxEnginePower, step * 5f);
        playerVelocity = plane.Transform.InverseTransformDirection(body.Velocity);
        skid.Push(playerVelocity.X);
        if (thisCam is { } cam)
        {
            // A view set from outside (a portal's wide angle) is where the easing goes on from.
            if (cam.FieldOfView != shownFieldOfView) fieldOfView.Reset(cam.FieldOfView);
            fieldOfView.Push(Lerp(fieldOfView.Latest, targetFieldOfView, step * 5f));
            cam.FieldOfView = shownFieldOfView = fieldOfView.Latest;
        }
    }

    protected override void OnLateFrame()
    {
        if (!IsFollowing) return;
        float dt = Time.Delta;
        float between = Time.PhysicsStepFraction;
        if (cameraMode == CameraMode.TPS)
        {
            PlaceBehind(dt, skid.At(between));
            if (useOrbitInTPSCameraMode) OrbitStep(dt);
        }
        if (thisCam is { } cam && cam.FieldOfView == shownFieldOfView) cam.FieldOfView = shownFieldOfView = fieldOfView.At(between);
        if (cameraMode != lastCameraMode) ResetCamera();
        lastCameraMode = cameraMode;
        autoChangeCameraTimer += dt;
        if (autoChangeCameraTimer > AutoChangeSeconds && useAutoChangeCamera)
        {
            autoChangeCameraTimer = 0f;
            ChangeCamera();
        }
    }

    // ---- interface ----

    /// <summary>Follows the aircraft: the object in its subtree that carries its flight input, else the aircraft itself.</summary>
    public void SetTarget(SceneObject player)
    {
        ArgumentNullException.ThrowIfNull(player);
        // The helicopter flies without the aeroplane's input component; it is followed as it is.
        playerPlane = player.FindInChildren<AeroplaneUserControl4Axis>(includeInactive: true)?.Owner ?? player;
        GetTarget();
    }

    /// <summary>Leaves any parent and forgets the aircraft and its body.</summary>
    public void RemoveTarget()
    {
        Detach();
        playerPlane = null;
        playerRigid = null;
        playerFlight = null;
        playerRules = null;
    }

    /// <summary>Takes the followed aircraft's distances (from its <see cref="CameraConfig"/>) and body, then resets the rig.</summary>
    public void GetTarget()
    {
        if (playerPlane is not { IsAlive: true } plane) return;
        if (plane.Get<CameraConfig>() is { } config)
        {
            TPSDistance = config.distance;
            TPSHeight = config.height;
        }
        playerRigid = plane.Get<RigidBody>();
        playerFlight = plane.Get<AeroplaneController>();
        playerRules = plane.Get<PlayerController>();
        followedSince = Time.Now;
        skid.Reset(0f);
        ResetCamera();
    }

    /// <summary>Clears the tilt, the orbit and the offsets of pivot and camera, and sets the view up for the mode.</summary>
    public void ResetCamera()
    {
        TPSTiltAngle = 0f;
        if (thisCam is { } cam)
        {
            cam.Transform.LocalPosition = Vector3.Zero;
            cam.Transform.LocalRotation = Quaternion.Identity;
            cam.Orthographic = false;
        }
        if (pivot is { } p)
        {
            p.Transform.LocalPosition = Vector3.Zero;
            p.Transform.LocalRotation = Quaternion.Identity;
        }
        orbitX = orbitY = 0f;
        if (cameraMode == CameraMode.TOP)
        {
            Detach();
            targetFieldOfView = minimumOrtSize;
            if (playerPlane is { IsAlive: true } plane)
            {
                var t = plane.Transform;
                targetPosition = t.Position + t.Forward * distanceOffset;
                Transform.Position = t.Position;
            }
        }
        else if (cameraMode == CameraMode.TPS)
        {
            Detach();
            targetFieldOfView = TPSMaximumFOV;
        }
    }

    /// <summary>The mode-change step: back to <see cref="CameraMode.TPS"/> on every <see cref="SwitchCycle"/>th call, otherwise nothing changes.</summary>
    public void ChangeCamera()
    {
        cameraSwitchCount++;
        if (cameraSwitchCount == SwitchCycle) cameraSwitchCount = 0;
        if (cameraSwitchCount == 0) cameraMode = CameraMode.TPS;
    }

    public void ChangeCamera(CameraMode mode) => cameraMode = mode;

    /// <summary>
    /// Switches the camera on or off. Its object follows at once as well as at the next physics
    /// step, so a view handed to or from another camera leaves no frame drawn by neither.
    /// </summary>
    public void ToggleCamera(bool state)
    {
        isRendering = state;
        if (thisCam?.Owner is { } cameraObject) cameraObject.Active = state;
    }

    /// <summary>
    /// The drag handler of the screen area that orbits the view. <paramref name="delta"/> is the
    /// pointer's move in canvas units, x to the right, y downwards: dragging down raises the view.
    /// </summary>
    public void OnDrag(Vector2 delta)
    {
        orbitX += delta.X * orbitXSpeed * 0.02f;
        orbitY += delta.Y * orbitYSpeed * 0.02f;
        orbitResetTimer = 0f;
    }

    /// <summary>Leaves the parent at the end of the frame (a move between parents waits for it).</summary>
    void Detach()
    {
        if (Transform.Parent is not null) AtFrameEnd(() => Transform.SetParent(null, keepWorldPose: true));
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
