/*
 * Compares the texts and figures of the flight HUD with the state they are drawn from. Most tests
 * go through Flying, which starts an Easy mission, fixes the forward speed and runs a frame, and
 * then read the static UIHandler.ins of that run. The last test calls the end-of-level calculation
 * directly and reads the mode's current record.
 */
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>The flight read-outs say what a player reads, and the results' flight figures follow from the speed at the end.</summary>
public sealed class ReadoutTests
{
    /// <summary>
    /// The first frames let the mission set itself up before the speed is forced, and the last one
    /// lets the HUD take up the new value.
    /// </summary>
    static MissionRun Flying(float forwardSpeed, int aircraft = 0)
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft);
        run.Host.RunFrames(3);
        var plane = AeroplaneController.ins!;
        plane.stopControls = true; // the forward speed keeps the value given
        plane.ForwardSpeed = forwardSpeed;
        run.Host.RunFrame();
        return run;
    }

    [Theory]
    [InlineData(0f, "0 kts")]
    [InlineData(19.99f, "19 kts")]
    [InlineData(59.9f, "59 kts")] // rounded down
    [InlineData(120.5f, "120 kts")]
    public void TheSpeedReadOutShowsTheForwardSpeedRoundedDown(float speed, string text)
    {
        Flying(speed);
        Assert.Equal(text, UIHandler.ins!.gp_speedIndicater!.Text);
    }

    [Fact]
    public void TheTitleAndTheAltitudeReadOutSayWhereThePlayerIs()
    {
        var run = Flying(0f);
        var h = UIHandler.ins!;
        // Levels are counted from 0 in the code and from 1 on screen, so level 6 reads as 7.
        Assert.Equal("Level  7", h.gp_levelIndicater!.Text); // two spaces
        Assert.Equal("Rings and Riches", h.gp_levelDescription!.Text);
        Assert.Equal("7", h.levelnoText_Up!.Text);
        float height = Game.Mission.PlayerController.ins!.GetHight();
        // The "0" format rounds to the nearest whole number, unlike the speed, which is cut down:
        // 59.9 reads "59 kts".
        Assert.Equal($"{height:0}F", h.gp_hightIndicator!.Text);
        Assert.Equal(height, h.gp_hightSlider!.Value);
        Assert.Equal(new Content.Launch.HudTexts { Speed = "0 kts", Altitude = $"{height:0}F", Counter = null, Title = "Level  7" }, GameLaunch.Summary(run.Runtime, 0).Hud);
    }

    [Fact]
    public void TheHelicopterShowsNoSpeedButItsAltitude()
    {
        var run = new MissionRun(GameMode.Easy, 7, aircraft: 5);
        run.Host.RunFrames(3);
        Assert.False(UIHandler.ins!.gp_speedMeter!.ActiveInHierarchy);
        Assert.True(UIHandler.ins.gp_hightIndicator!.IsActiveAndEnabled);
    }

    /// <summary>
    /// The rows fit a distance of the whole twenties in the speed times the time left: 59.9 holds
    /// two, so 2 × 40 = 80, and 100 holds five, so 5 × 30 = 150. Air time fits the time left
    /// divided by 1.5: 40 / 1.5 = 26.667.
    /// </summary>
    [Theory]
    [InlineData(59.9f, 40f, 80f, 59f, 26.667f)]
    [InlineData(19f, 40f, 0f, 19f, 26.667f)] // below 20 the distance figure is 0
    [InlineData(100f, 30f, 150f, 100f, 20f)]
    public void TheFlightFiguresComeFromTheSpeedAtTheEnd(float speed, float timeLeft, float distance, float speedFigure, float airTime)
    {
        Flying(speed);
        var h = UIHandler.ins!;
        // No frame runs between this and the calculation, so the running game cannot change the
        // time given.
        h.timeLeft = timeLeft;
        h.calculatedistance();
        var record = ModeFlow.Current!;
        Assert.Equal((distance, speedFigure), (record.distance_Calculate, record.speed_Calculate));
        Assert.Equal(airTime, record.airtime, 3);
    }
}
