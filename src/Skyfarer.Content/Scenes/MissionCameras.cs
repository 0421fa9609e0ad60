using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Progress;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Content.Scenes;

/// <summary>The chase rig and the main camera under it, which the HUD and the effects hang from.</summary>
public sealed record MissionCameraObjects(SceneObject Rig, SceneObject MainCamera);

/// <summary>
/// A mission scene's cameras: the chase rig (rig → pivot → main camera with the listener) that
/// orbits when the screen is dragged where no control is, and the views it hands over to — the
/// intro camera with its start marker, the cinematic follow rig with the scene's follow speeds,
/// and the glide that carries the view into a won mission's final shot.
/// </summary>
public static class MissionCameras
{
    /// <summary>Below every canvas of the HUD: the drag area takes only what the HUD leaves.</summary>
    const int DragAreaSortOrder = 0;
    /// <summary>How long the final shot's camera takes to glide from the player's view to its position.</summary>
    const float FinalShotGlideSeconds = 1.5f;

    public static MissionCameraObjects Build(Scene scene, GameMode mode)
    {
        var rig = scene.Add(new SceneObject("Airplane camera"));
        // The pivot comes first: it is the rig's first child, and its camera the first one found under the rig.
        var pivot = new SceneObject("Pivot", rig);
        var main = new SceneObject("Main camera", pivot);
        AddView(main);
        var chase = rig.Add<AirplaneCamera>(c => { c.pivot = pivot; c.useOrbitInTPSCameraMode = true; });
        rig.Add<ChaseViewControls>();

        var intro = scene.Add(new SceneObject("Intro camera"));
        AddView(intro);
        intro.Add<LerpCamera>();
        intro.Hide();
        var introStart = scene.Add(new SceneObject("Intro start"));

        var follow = scene.Add(new SceneObject("Cinematic camera rig"));
        follow.Add<AutoCam>(a => a.m_UpdateType = AutoCamUpdate.LateFrame);
        follow.Add<FlyCameraSettings>(s => (s.moveSpeed, s.turnSpeed, s.rollSpeed) = FollowSpeeds(mode));
        var cinematic = new SceneObject("Cinematic camera", follow);
        AddView(cinematic);
        cinematic.Hide();

        // The final shot's glide: its markers are placed when a final shot cuts in.
        var shotMove = scene.Add(new SceneObject("Final shot move"));
        var shotStart = new SceneObject("Final shot start", shotMove);
        var shotEnd = new SceneObject("Final shot end", shotMove);
        shotMove.Add<lerp_cam_main>(m => { m.transitionDuration = FinalShotGlideSeconds; m.initialPos = shotStart; m.target = shotEnd; });

        rig.Add<CameraViews>(v => { v.intro = intro; v.introStart = introStart; v.cinematic = cinematic; });

        var canvas = scene.Add(Ui.Canvas("Camera drag", DragAreaSortOrder));
        var area = new SceneObject("Drag area", canvas);
        UiLayout.Fill().ApplyTo(area.Add<UiRect>());
        area.Add<DragArea>().OnDrag.BindScene(e => chase.OnDrag(e.Delta));
        return new MissionCameraObjects(rig, main);
    }

    /// <summary>A view of the world with the ears of the player while it is on.</summary>
    static void AddView(SceneObject o)
    {
        o.Add<ViewCamera>(c => { c.FieldOfView = 60f; c.NearClip = 0.5f; c.FarClip = 7000f; });
        o.Add<AudioListener>();
    }

    /// <summary>
    /// The cinematic view trails by about the aircraft's speed over the move speed (some 10 m at
    /// cruise) and turns lazily; in a race, where the aircraft turn hardest, it keeps closer.
    /// </summary>
    static (float Move, float Turn, float Roll) FollowSpeeds(GameMode mode) =>
        mode == GameMode.Racing ? (14f, 2.5f, 0.6f) : (10f, 1.5f, 0.4f);
}
