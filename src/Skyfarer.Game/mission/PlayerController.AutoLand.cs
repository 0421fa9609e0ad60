using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Mission;

// Easy mode's auto-landing: the controls are taken away and the aircraft glides to its target
// on the runway while the landing camera watches; the runway's contact then ends the mission.
public sealed partial class PlayerController
{
    /// <summary>Engine power while the aircraft lands itself.</summary>
    public const float AutoLandPower = 25f;
    /// <summary>Each glide is planned to reach the target in this many seconds; it is planned anew every step.</summary>
    public const float GlideSeconds = 6f;
    public const float AutoLandCameraSeconds = 2f;

    Glide glide;

    /// <summary>The "autoLand" volume: the aircraft is frozen at the volume's glide start and lands itself from there.</summary>
    void StartAutoLanding(UIHandler? hud, SceneObject trigger)
    {
        rigidBody.Freeze = BodyFreeze.All;
        if (trigger.Transform.ChildCount > 0) Transform.Position = trigger.Transform.GetChild(0).Position;
        if (hud is not null)
        {
            hud.ArrowBtns?.Hide();
            hud.x_controlsPanal?.Hide();
            HideRespawnButton(hud);
        }
        GameManager.ins?.BoostAirplane(false);
        if (Owner.Get<AeroplaneController>() is { } flight) flight.m_MaxEnginePower = AutoLandPower;
        hud?.gp_PauseBtn?.Owner.Hide();
        DisableAllComponents();
        SetAutoLandCamera(1, AutoLandCameraSeconds, false);
        if (HasRetractableGear) Owner.Get<Engine.Animation.AnimationController>()?.Play(GearStates.Extend);
        autoLandNow = true;
        trigger.Destroy();
    }

    /// <summary>The landing's target by the level's role; the flight model, its sound and input, and the player camera off.</summary>
    public void DisableAllComponents()
    {
        var role = MissionContext.Require(nameof(PlayerController)).Role;
        var points = GameManagerCM.ins?.extras.autoLandPoint;
        if (role.AutoLandPoint is { } index && points is not null && index < points.Length) target = points[index].Transform;
        if (Owner.Get<AeroplaneController>() is { } flight) flight.Enabled = false;
        if (Owner.Get<AeroplaneAudio>() is { } sound) sound.Enabled = false;
        if (Owner.Get<AeroplaneUserControl4Axis>() is { } input) input.Enabled = false;
        UIHandler.ins?.AirplaneCam?.Hide();
    }

    /// <summary>
    /// One auto-landing step, every physics step: a fresh glide from where the aircraft is to the
    /// target, its first step taken at once, wings level along the target's landing heading. Each
    /// physics step so closes its share (step ÷ 6 s) of the remaining gap, the frames between add
    /// theirs, and the approach slows as it nears the target. The flight model is off, so the
    /// glide's own speed is what its read-outs and the runway's speed limit see.
    /// </summary>
    public void AutoLand()
    {
        if (target is null) return;
        var before = Transform.Position;
        glide.Begin(before, target.Position, GlideSeconds);
        glide.Step(Transform, Time.PhysicsStep);
        Transform.Rotation = target.Rotation;
        if (Owner.Get<AeroplaneController>() is { } flight && Time.PhysicsStep > 0f)
            flight.ForwardSpeed = Vector3.Distance(before, Transform.Position) / Time.PhysicsStep;
    }

    /// <summary>A straight-line glide at a constant share of the way per second, like a routine that lerps once a frame.</summary>
    struct Glide
    {
        Vector3 from, to;
        float progress, rate;
        bool running;

        public void Begin(Vector3 start, Vector3 end, float seconds)
        {
            from = start;
            to = end;
            progress = 0f;
            rate = 1f / seconds;
            running = true;
        }

        /// <summary>Moves the aircraft <paramref name="dt"/> seconds further; the glide ends once it has arrived.</summary>
        public void Step(Transform aircraft, float dt)
        {
            if (!running) return;
            progress += dt * rate;
            aircraft.Position = Vector3.Lerp(from, to, Math.Clamp(progress, 0f, 1f));
            if (progress >= 1f) running = false;
        }
    }
}
