using System.Globalization;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Hud;

// The flight read-outs, boost, shield and stunts of the HUD.
public sealed partial class UIHandler
{
    /// <summary>
    /// Once at mission start: the level title ("Level  " + level number) and, for a level that
    /// starts in the air, the throttle slider at full.
    /// </summary>
    public void UpdateStatsOnce()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (gp_levelIndicater is { } title) title.Text = "Level  " + mission.Level.LevelNumber.ToString(CultureInfo.InvariantCulture);
        if (mission.Role.Has(LevelNeeds.AirborneStart) && speedSlider?.Get<Slider>() is { } throttle) throttle.Value = 1f;
    }
}
