/*
 * Drives the booster and the speed ring through the game controller and reads the engine power
 * they leave on the flight model. Each test starts its own MissionScene, so neither the power nor
 * the booster flag carries over from another test.
 */
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Mission;

public class BoostTests
{
    [Fact]
    public void BoosterQuadruplesPowerUpToAndIncluding100ThenDoesNothing()
    {
        var m = new MissionScene(GameMode.Easy, 0).Start();
        var powers = new List<float>();
        // Power begins at 25: the presses give 25 × 4 = 100, then 400 because exactly 100 still
        // qualifies, then nothing.
        for (int press = 0; press < 3; press++)
        {
            m.Game.BoostAirplane(true);
            powers.Add(m.Flight.m_MaxEnginePower);
        }

        Assert.Equal(new[] { 100f, 400f, 400f }, powers);
        Assert.True(m.Game.isBoostedRef);
        Assert.False(m.Ui.boosterButton!.Active);
        Assert.True(m.Ui.SpeedTrail!.Active);
        Assert.True(m.Ui.Reset_booster!.Active);

        m.Game.BoostAirplane(false);

        Assert.Equal(25f, m.Flight.m_MaxEnginePower);
        Assert.False(m.Game.isBoostedRef);
        Assert.True(m.Ui.boosterButton.Active);
        Assert.False(m.Ui.SpeedTrail.Active);
        Assert.False(m.Ui.Reset_booster.Active);
    }

    [Theory]
    [InlineData(25f, false, 75f, 25f)]
    [InlineData(100f, false, 300f, 25f)]
    [InlineData(300f, false, 300f, 25f)]
    [InlineData(100f, true, 300f, 100f)]
    public void SpeedRingTriplesPowerUpTo100AndItsEndWritesAFixedPower(float power, bool boosterOn, float during, float after)
    {
        var m = new MissionScene(GameMode.Racing, 0).Start();
        m.Flight.m_MaxEnginePower = power;
        // Set directly, with no booster press, so only the ring changes the power; the flag picks
        // what its end writes, 100 when on and 25 when off.
        m.Game.isBoostedRef = boosterOn;

        m.Game.SpeedRing(true);
        Assert.Equal(during, m.Flight.m_MaxEnginePower);
        m.Game.SpeedRing(false);
        Assert.Equal(after, m.Flight.m_MaxEnginePower);
    }
}
