using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The HUD steps the aircraft controller's rules call: the release of the controls, the shield's
// look, the flight figures, and the two ways a mission ends on the HUD.
public sealed partial class UIHandler
{
    /// <summary>The distance figure is <see cref="timeLeft"/> × (speed ÷ 20, in whole numbers).</summary>
    const int DistanceDivisor = 20;
    const float AirTimeDivisor = 1.5f;
    /// <summary>From this stored level index on, a failure marks the ending as reached once.</summary>
    const int FailMarksFromLevel = 5;

    /// <summary>
    /// Full steering at the point of the level that allows it: both tilts in the tilt scheme, the
    /// arrows in the arrows scheme (with no scheme chosen, nothing changes).
    /// </summary>
    public void SetControls()
    {
        if (setContol is not (1 or 2)) return;
        ispauseTilt = istakeOff = isArrowns = true;
        bool tilt = setContol == 1;
        SteeringSetting.Current.Write(Runtime.Store, tilt: tilt, buttons: !tilt);
        TiltInput.ins.isUpDownEnable = tilt;
        TiltInput.ins.isLeftRightEnable = tilt;
        if (!tilt) EnableArrows();
    }

    /// <summary>The "tiltup" trigger: in the arrows scheme the left, right and down arrows steer.</summary>
    public void Check()
    {
        if (setContol == 2) EnableArrows();
    }

    /// <summary>The "downBtn" trigger's tutorial step; the dive itself needs nothing switched on.</summary>
    public void DownTutorial() { }

    void EnableArrows()
    {
        if (left?.Get<TouchButton>() is { } l) l.Press.Enabled = true;
        if (Right?.Get<TouchButton>() is { } r) r.Press.Enabled = true;
        if (Down?.Get<TouchButton>() is { } d) d.Pressure.Enabled = true;
    }

    /// <summary>The shield's look on the flown aircraft (its propellers keep theirs) with its crackle, or the normal look.</summary>
    public void ApplyShieldEffect(bool isActive)
    {
        if (PlayerController.ins is not { } player || MissionContext.Current is not { } mission) return;
        var looks = isActive ? playerShieldsmaterials : playerResetmaterials;
        if ((uint)mission.AircraftIndex < (uint)looks.Length)
        {
            var look = looks[mission.AircraftIndex];
            renderers.Clear();
            player.Owner.FindAllInChildren(renderers, includeInactive: true);
            foreach (var r in renderers)
                if (!r.Owner.CompareTag(Tags.Fan)) r.SharedMaterial = look;
        }
        if (ElectroEffect is not { } crackle) return;
        if (!isActive)
        {
            crackle.Hide();
            return;
        }
        crackle.Show();
        if (crackle.Get<AudioSource>() is { } hum) hum.Mute = Runtime.Store.GetInt(StoreKeys.sound) == 1;
    }

    readonly List<MeshRenderer> renderers = new();

    /// <summary>The flight figures of the level record, from the aeroplane's forward speed.</summary>
    public void calculatedistance()
    {
        var flight = PlayerController.ins?.Owner.Get<AeroplaneController>();
        WriteFlightFigures((int)MathF.Floor(flight?.ForwardSpeed ?? 0f));
    }

    void WriteFlightFigures(int speed)
    {
        if (ModeFlow.Current is not { } record) return;
        record.distance_Calculate = timeLeft * (speed / DistanceDivisor);
        record.speed_Calculate = speed;
        record.airtime = timeLeft / AirTimeDivisor;
    }

    /// <summary>
    /// The helicopter's finish: its flight figures from its forward force, the level's content
    /// goes, the helicopter holds still and the victory panel shows.
    /// </summary>
    public void Win()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        var heli = PlayerController.ins?.Owner.Get<HelicopterController>();
        WriteFlightFigures((int)MathF.Floor(heli?.ForwardForce ?? 0f));
        if (mission.Mode is GameMode.Simulation or GameMode.Racing && checkpoint_Effect?.Get<AudioSource>() is { } effect) effect.Mute = true;
        ModeManager.For(mission.Mode)?.CurrentLevel.levelItem.Hide();
        if (HelicopterController.ins is { } model) model.HelicopterModel.IsKinematic = true;
        arrows_option?.Hide();
        victoryPanal?.Show();
        if (helisound?.Get<AudioSource>() is { } rotor) rotor.Mute = true;
    }

    /// <summary>The HUD's part of a failure: the clock stops, and past the first levels the ending counts as reached.</summary>
    public void FailAdDelay()
    {
        stopTimer = true;
        var store = Runtime.Store;
        foreach (var mode in GameModes.ReadingOrder)
            if (store.GetInt(GameModes.CurrentLevelKey(mode)) >= FailMarksFromLevel)
            {
                isoncefail2 = true;
                return;
            }
    }
}
