using System.Reflection;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Scenes;

public class HudWiringTests
{
    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Racing)]
    public void Every_scene_reference_of_the_HUD_is_filled(GameMode mode)
    {
        var hud = MissionRun.BuildDetached(mode).Hud;
        var missing = new List<string>();
        foreach (var field in typeof(UIHandler).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || field.FieldType == typeof(string)) continue;
            var value = field.GetValue(hud);
            // Routine handles are filled while the HUD runs; UI events are lists the scene binds to.
            if (field.FieldType.Name.Contains("Routine") || field.FieldType.Name.StartsWith("UiEvent")) continue;
            // Only Easy has the refuelling level whose tanker a respawn goes to.
            if (field.Name == nameof(UIHandler.x_fuelPlanePos) && mode != GameMode.Easy) continue;
            if (value is null || value is Array { Length: 0 }) missing.Add(field.Name);
        }
        Assert.True(missing.Count == 0, "unset: " + string.Join(", ", missing));
        Assert.Equal(Skyfarer.Content.Aircraft.AircraftCatalog.All.Count, hud.playerShieldsmaterials.Length);
        Assert.Equal(2, hud.clouds.Length);
    }
}
