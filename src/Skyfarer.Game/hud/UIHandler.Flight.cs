using Skyfarer.Engine;
using Skyfarer.Engine.Navigation;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The flight read-outs, the level title, the race start and the flight figures of the results.
public sealed partial class UIHandler
{
    /// <summary>The altitude bar's value from which the aircraft counts as having climbed high.</summary>
    const float HighAltitude = 1000f;

    /// <summary>The speed read-out's usual range: no aircraft flies faster.</summary>
    const int FastestSpeed = 500;

    // The read-outs' texts are made with the HUD, so a frame allocates nothing.
    readonly NumberText altitudeText = new("F", (int)HighAltitude), speedText = new(" kts", FastestSpeed);

    partial void UpdateStats()
    {
        if (MissionContext.Current is not { } mission) return;
        var player = PlayerController.ins;
        if (player is not null)
        {
            float altitude = player.GetHight();
            if (gp_hightIndicator is { } height) height.Text = altitudeText.For((int)altitude);
            if (gp_hightSlider is { } bar)
            {
                bar.Value = altitude;
                if (bar.Value >= HighAltitude) player.ispressedUp = true;
            }
        }
        if (mission.Aircraft.IsHelicopter) gp_speedMeter?.Hide();
        else if (gp_speedIndicater is { } speed && AeroplaneController.ins is { } plane) speed.Text = speedText.For((int)MathF.Floor(plane.ForwardSpeed));
        if (isDineroCount)
        {
            AddDinero();
            isDineroCount = false;
        }
        KeepBoostButtonWithReserve();
    }

    /// <summary>
    /// Once at mission start: the level title ("Level  " + level number, two spaces) and the
    /// level's name; a level that starts in the air starts at full throttle.
    /// </summary>
    public void UpdateStatsOnce()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (gp_levelIndicater is { } title) title.Text = "Level  " + mission.Level.LevelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (gp_levelDescription is { } name && ModeFlow.Current is { } record) name.Text = record.levelName;
        if (mission.Role.Has(LevelNeeds.AirborneStart) && speedSlider?.Get<Slider>() is { } throttle) throttle.Value = 1f;
    }

    /// <summary>The race is on (the countdown's end): the controls show and the opponents set off; in Racing the race clock runs.</summary>
    public void StartRace()
    {
        gp_Control?.Show();
        var mission = MissionContext.Require(nameof(UIHandler));
        if (mission.Mode == GameMode.Simulation || ModeManager.For(mission.Mode) is not { } manager) return;
        foreach (var opponent in manager.CurrentLevel.raceOpponents)
            if (opponent?.Get<PathFollower>() is { } follower) follower.Enabled = true;
        if (mission.Mode != GameMode.Racing) return;
        raceTimeParent?.Show();
        raceStarted = true;
    }

    /// <summary>The flight figures of the results, from the aircraft's forward speed at the end of the level.</summary>
    public void calculatedistance()
    {
        if (PlayerController.ins?.Owner.Get<AeroplaneController>() is { } plane) WriteFlightFigures((int)MathF.Floor(plane.ForwardSpeed));
    }

    /// <summary>
    /// The current level record's distance, speed and air time figures from a whole-number speed:
    /// distance = <see cref="timeLeft"/> × (speed ÷ 20, whole-number division), air time = <see cref="timeLeft"/> ÷ 1.5.
    /// </summary>
    public void WriteFlightFigures(int speed)
    {
        if (ModeFlow.Current is not { } record) return;
        record.distance_Calculate = timeLeft * (speed / 20);
        record.speed_Calculate = speed;
        record.airtime = timeLeft / 1.5f;
    }
}
