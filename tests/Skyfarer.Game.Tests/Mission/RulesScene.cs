using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Mission;

/// <summary>
/// A <see cref="MissionScene"/> made ready for the aircraft controller's rules: the aircraft
/// hang still (no gravity) with a solid box and an engine fire, the HUD has the widgets the rules
/// show, hide and write, the effect player keeps every sound it plays, the mode's flow component
/// holds the level records, and every frame is one physics step. Volumes the tests fly into are
/// put round the aircraft with <see cref="Touch"/>.
/// </summary>
public sealed class RulesScene
{
    public const float Step = 0.02f;

    public readonly MissionScene M;
    public readonly AudioSource Effects;
    readonly SceneObject hud;

    public RulesScene(GameMode mode, int level, int aircraft = 0)
    {
        M = new MissionScene(mode, level, aircraft);
        M.Host.FrameTime = Step;
        foreach (var plane in M.Planes)
        {
            plane.Get<RigidBody>()!.UseGravity = false;
            plane.Add<BoxCollider>(b => b.Size = new Vector3(4f, 2f, 6f));
            var fire = new SceneObject("Engine fire", plane);
            fire.Hide();
            plane.Get<PlayerController>()!.engineFire = fire;
        }

        hud = M.Ui.Owner;
        var ui = M.Ui;
        ui.checkpointCountText = Part("Counter").Add<Label>();
        ui.victoryPanal = Hidden("Victory panel");
        ui.gp_ResetBtn = Part("Respawn").Add<Button>();
        ui.gp_ResetBtn.Owner.Hide();
        ui.gp_PauseBtn = Part("Pause").Add<Button>();
        ui.x_controlsPanal = Part("Controls");
        ui.x_touchDeckPanal = Part("Touch deck");
        ui.gp_Control = Part("Flight controls");
        ui.ArrowBtns = Part("Arrows");
        ui.CheckPointsMandatory = Hidden("Checkpoints notice");
        ui.gp_Brake = Hidden("Brake");
        ui.SprayBtn = Hidden("Spray");
        ui.RainEffect = Hidden("Rain");
        ui.lowAltitudeMessage = Hidden("Low altitude");
        ui.warningEngineFailure = Hidden("Engine failure");
        ui.speedDown = Hidden("Slow down");
        ui.downArrowGlow = Hidden("Down glow");
        ui.nosBtnActive = Hidden("Nitro ready");
        ui.nosText = Hidden("Nitro text");
        ui.x_fuelSystem = Hidden("Fuel system");
        ui.x_fuelBar = Part("Fuel bar");
        ui.x_fuelBar.Add<AudioSource>();
        new SceneObject("Fill", ui.x_fuelBar).Add<Image>(i => i.FillAmount = 0f);
        ui.x_fuelBarAmount = Part("Fuel amount");
        new SceneObject("Text", ui.x_fuelBarAmount).Add<Label>();
        ui.x_cautionTextObj = Part("Caution");
        ui.x_lostRaceTextObj = Hidden("Race lost");
        ui.clouds = new[] { Hidden("Clouds easy"), Hidden("Clouds hard") };
        ui.MainCamera = Part("Main camera");
        ui.MainCamera.Add<Engine.Rendering.Camera>();
        ui.MainCamera.Add<CameraShake>(s => { s.shakeDuration = 1f; s.Enabled = false; });
        AddFlow(mode);

        var effects = new SceneObject("Effects", M.Root);
        Effects = effects.Add<AudioSource>();
        // Clips long enough to be still sounding whenever a test looks.
        effects.Add<SFXHandler>(h => h.allClips = SoundNames.InListOrder.Select(n => new AudioClip(n, new float[1000 * 600], 1000)).ToArray());
    }

    SceneObject Part(string name) => new(name, hud);

    SceneObject Hidden(string name)
    {
        var o = Part(name);
        o.Hide();
        return o;
    }

    void AddFlow(GameMode mode)
    {
        var records = LevelDescriptions.For(M.Definitions.Levels(mode));
        switch (mode)
        {
            case GameMode.Easy: hud.Add<UIHandlerCM>(f => { f.easyLevelDescriptions = records; f.checkpointCountText = M.Ui.checkpointCountText; }); break;
            case GameMode.Hard: hud.Add<UIHandlerHM>(f => { f.hardLevelDescriptions = records; f.checkpointCountText = M.Ui.checkpointCountText; }); break;
            case GameMode.Simulation: hud.Add<UIHandlerSM>(f => { f.simulationLevelDescriptions = records; f.checkpointCountText = M.Ui.checkpointCountText; }); break;
            default: hud.Add<UIHandlerRM>(f => f.racingLevelDescriptions = records); break;
        }
    }

    public RulesScene Start()
    {
        M.Start();
        return this;
    }

    /// <summary>Past the freeze of a ground start, the aircraft free to move as after the throttle's release.</summary>
    public RulesScene Released()
    {
        Run(GameManager.FreezeDelay + 0.05);
        M.Plane.Get<RigidBody>()!.IsKinematic = false;
        return this;
    }

    public PlayerController Player => M.Player;
    public UIHandler Ui => M.Ui;
    public HeadlessHost Host => M.Host;
    public MissionOutcome Outcome => MissionContext.Current!.Outcome;
    public string Counter => Ui.checkpointCountText!.Text;

    /// <summary>The names of every sound the effect player has played, in order.</summary>
    public string[] Played => Effects.OneShots.Select(s => s.Clip.Name).ToArray();

    /// <summary>A trigger volume tagged <paramref name="tag"/> round the flown aircraft, entered in the next physics step.</summary>
    public SceneObject Touch(string tag, Action<SceneObject>? dress = null)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.Position = M.Plane.Transform.Position;
        o.Add<BoxCollider>(b => { b.Size = new Vector3(40f, 40f, 40f); b.IsTrigger = true; });
        dress?.Invoke(o);
        M.Runtime.Add(o);
        Host.RunFrame();
        return o;
    }

    /// <summary>Moves the aircraft into the level's checkpoint <paramref name="index"/> and runs the step that meets it.</summary>
    public void Pass(int checkpoint)
    {
        M.Plane.Transform.Position = M.Game.currentLevelCPs[checkpoint].Transform.Position;
        Host.RunFrame();
    }

    public void Run(double seconds) => Host.RunSeconds(seconds);
}
