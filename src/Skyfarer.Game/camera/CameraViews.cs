using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Camera;

/// <summary>
/// Which of a mission's views is on. The chase rig's camera, by default; on a level that holds
/// the controls back, first the intro: a camera that sweeps from a wide shot down to the chase
/// view over that delay (its <see cref="LerpCamera"/> ends on the chase camera itself, so the
/// hand-over is seamless); and the cinematic follow view (an <see cref="AutoCam"/> rig that
/// follows all the time, its camera shown only when chosen), which the camera key
/// (<see cref="NextView"/>) swaps with the chase view. Sits on the chase rig: when the rig is
/// hidden (a landing cut, the victory) its views go with it.
/// </summary>
public sealed class CameraViews : Component
{
    public static CameraViews? ins { get => ClassWide.Get<CameraViews>(); set => ClassWide.Set(value); }

    /// <summary>The intro camera, with its <see cref="LerpCamera"/>; hidden until an intro plays.</summary>
    public SceneObject? intro;
    /// <summary>The marker the intro starts from; placed round the aircraft when the intro begins.</summary>
    public SceneObject? introStart;
    /// <summary>The cinematic view's camera, under the follow rig; hidden until chosen.</summary>
    public SceneObject? cinematic;

    /// <summary>
    /// Where the intro starts, in the aircraft's axes, in chase distances: high, behind and to the
    /// left. From there to the chase view the camera keeps looking the aircraft's way and its path
    /// stays clear of it.
    /// </summary>
    public static readonly Vector3 IntroStartOffset = new(-0.9f, 1.1f, -2.4f);
    /// <summary>Where the cinematic camera sits behind its follow rig, in chase distances and heights.</summary>
    public const float CinematicBack = 0.7f, CinematicUp = 1f;

    AirplaneCamera rig = null!;
    double introEnds = double.NegativeInfinity;

    /// <summary>The intro is on show.</summary>
    public bool IsIntroPlaying => Owner.Runtime is { } rt && rt.Time.Now < introEnds;

    protected override void OnCreate()
    {
        rig = Owner.Get<AirplaneCamera>() ?? throw new InvalidOperationException($"'{Owner.Name}' has camera views but no chase rig");
        ClassWide.Claim(this);
    }

    /// <summary>The rig has its aircraft and its distances by now (its own start, the HUD's set-up).</summary>
    protected override void OnSceneReady()
    {
        if (cinematic is not null)
        {
            cinematic.Transform.LocalPosition = new Vector3(0f, rig.TPSHeight * CinematicUp, -rig.TPSDistance * CinematicBack);
            // The follow rig starts at the aircraft rather than gliding in from wherever the scene put it.
            if (cinematic.Parent is { } follow && rig.playerPlane is { } plane)
                follow.Transform.SetPositionAndRotation(plane.Transform.Position, plane.Transform.Rotation);
        }
        if (MissionContext.Current is { Level: { controlsDelayRequired: true } level }) PlayIntro(level.controlsDelayAmount);
    }

    /// <summary>Sweeps from a wide shot of the aircraft down to the chase view over <paramref name="seconds"/>.</summary>
    public void PlayIntro(float seconds)
    {
        if (intro is null || introStart is null || rig.playerPlane is not { } plane || rig.thisCam is not { } chase || !(seconds > 0f)) return;
        var t = plane.Transform;
        var start = t.Position + Vector3.Transform(IntroStartOffset * rig.TPSDistance, t.Rotation);
        introStart.Transform.SetPositionAndRotation(start, Engine.Transform.LookRotation(t.Position - start, Vector3.UnitY));
        if (intro.Get<LerpCamera>() is { } sweep)
        {
            sweep.initialPos = introStart;
            sweep.target = chase.Owner;
            sweep.lerpCam = intro;
            sweep.transitionDuration = seconds;
        }
        introEnds = Time.Now + seconds;
        intro.Transform.SetPositionAndRotation(introStart.Transform.Position, introStart.Transform.Rotation);
        Show(View.Intro);
    }

    /// <summary>The camera key: the chase view and the cinematic view take turns (not during an intro).</summary>
    public void NextView()
    {
        if (IsIntroPlaying) return;
        rig.ChangeCamera(rig.cameraMode == CameraMode.CINEMATIC ? CameraMode.TPS : CameraMode.CINEMATIC);
    }

    protected override void OnLateFrame()
    {
        var wanted = IsIntroPlaying ? View.Intro : rig.cameraMode == CameraMode.CINEMATIC ? View.Cinematic : View.Chase;
        if (wanted != shown) Show(wanted);
    }

    protected override void OnDisable()
    {
        intro?.Hide();
        cinematic?.Hide();
        shown = View.None;
    }

    enum View { None, Chase, Intro, Cinematic }

    View shown = View.None;

    void Show(View view)
    {
        shown = view;
        rig.ToggleCamera(view == View.Chase);
        if (intro is not null) intro.Active = view == View.Intro;
        if (cinematic is not null) cinematic.Active = view == View.Cinematic;
    }
}
