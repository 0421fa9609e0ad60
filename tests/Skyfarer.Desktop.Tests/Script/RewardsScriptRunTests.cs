namespace Skyfarer.Desktop.Tests.Script;

/// <summary>
/// A player's day with the rewards, scripted and headless: the bonus claimed and doubled through
/// the sponsor screen, a turn of the wheel, the coins in the top bar; and the next day's bonus on
/// offer when the game starts a day later.
/// </summary>
public class RewardsScriptRunTests
{
    const string FirstDay = """
        wait 1.8
        click "Welcome/Title card/Start"
        click "Main menu/Daily bonus"
        expect "Card/Day 1/Claim" visible
        click "Card/Day 1"
        expect-text "Top bar/Coins/Amount" "500"
        click "Bonus claimed/Card/Double it"
        expect "Sponsor screen/Card" visible
        wait 5.5
        expect "Sponsor screen/Card" hidden
        wait 1
        expect-text "Top bar/Coins/Amount" "1500"
        click "Main menu/Lucky wheel"
        wait 0.3
        expect-text "Wheel/Spins" "Spins 1"
        click "Wheel/Spin"
        expect-text "Wheel/Spins" "Spins 0"
        wait 4
        expect "Wheel/Result" visible
        expect "Top bar" visible
        """;

    const string NextDay = """
        wait 1.8
        click "Main menu/Daily bonus"
        expect "Menu/Daily bonus" visible
        expect "Card/Day 2/Claim" visible
        expect "Card/Day 1/Claim" hidden
        """;

    /// <summary>The same evening: the bonus button does not open the panel.</summary>
    const string SameDay = """
        wait 1.8
        click "Main menu/Daily bonus"
        expect "Menu/Daily bonus" hidden
        """;

    [Fact]
    public void ABonusClaimedAndDoubledTodayIsFollowedByTheNextDaysBonusTomorrow()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-rewards-script");
        try
        {
            (int, string) Day(string name, string script, string now)
            {
                var file = Path.Combine(dir.FullName, name + ".ui");
                File.WriteAllText(file, script);
                return GameProcess.Run("--headless", "--data-dir", dir.FullName, "--now", now, "--ui-script", file);
            }
            var (first, firstOut) = Day("first", FirstDay, "2026-12-25T10:00:00");
            Assert.True(first == 0, firstOut);
            var (same, sameOut) = Day("same", SameDay, "2026-12-25T23:30:00");
            Assert.True(same == 0, sameOut);
            var (next, nextOut) = Day("next", NextDay, "2026-12-26T10:30:00");
            Assert.True(next == 0, nextOut);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
