using System.Numerics;
using Skyfarer.Content.Tests.Flight;
using Skyfarer.Engine;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Content.Tests.Scenes;

public class FinalShotTests
{
    /// <summary>
    /// A mission landed by hand, whose aircraft stands still at the end; an auto-landing, which
    /// carries it on; a course won in the air at speed, whose chase view sits close behind.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 0)]
    [InlineData(GameMode.Easy, 1)]
    [InlineData(GameMode.Hard, 22)]
    [InlineData(GameMode.Racing, 0)]
    public void AWonMissionsFinalShotGlidesInFromThePlayersViewThenCranesUpKeepingTheAircraftFramedUnderThePanel(GameMode mode, int level)
    {
        var (runtime, host) = PilotWinsTests.Mission(mode, level, autopilot: true);
        Vector3 watched = default;
        host.RunUntil(() =>
        {
            if (GameLaunch.IsFinished(runtime)) return true;
            // Where the view on show stood, up to the last frame before the victory.
            var player = PlayerController.ins;
            var view = player is { autoLandNow: true } ? player.Owner.FindInChildren<ViewCamera>(includeInactive: true) : runtime.FindFirst<AirplaneCamera>()?.thisCam;
            if (view is not null) watched = view.Transform.Position;
            return false;
        }, 600);
        Assert.Equal(MissionResult.Won, MissionContext.Current!.Outcome.Result);

        var shot = runtime.FindAll<FinalShot>().Single(s => s.Owner.Get<ViewCamera>() is { Enabled: true });
        var camera = shot.Transform;
        var subject = shot.subject!;
        Assert.True(Vector3.Distance(camera.Position, watched) < 0.5f, $"cuts in {Vector3.Distance(camera.Position, watched)} m from the player's view");

        float nearest = float.MaxValue, worstAcross = 0f, lowest = 0f, highest = 90f, risen = 0f, startHeight = 0f;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            host.RunFrame();
            var toSubject = subject.Position - camera.Position;
            nearest = MathF.Min(nearest, toSubject.Length());
            if (frame == 2 * 60) startHeight = camera.Position.Y - subject.Position.Y;
            if (frame < 2 * 60) continue;
            // Where the aircraft is in the picture: degrees right of and below the middle.
            var seen = Vector3.Transform(toSubject, Quaternion.Conjugate(camera.Rotation));
            float across = MathF.Abs(MathF.Atan2(seen.X, seen.Z)) * 180f / MathF.PI, below = -MathF.Atan2(seen.Y, seen.Z) * 180f / MathF.PI;
            worstAcross = MathF.Max(worstAcross, across);
            (lowest, highest) = (MathF.Max(lowest, below), MathF.Min(highest, below));
            risen = camera.Position.Y - subject.Position.Y - startHeight;
        }
        Assert.True(nearest > 4f, $"comes within {nearest} m of the aircraft");
        Assert.True(worstAcross < 6f, $"the aircraft strays {worstAcross}° aside from the middle of the picture");
        // Below the victory panel's title and medals, and well inside the picture.
        Assert.True(highest > 6f && lowest < 18f, $"the aircraft sits {highest}° to {lowest}° below the middle");
        Assert.InRange(risen, 2f, 20f);
        Assert.Equal(MissionResult.Won, MissionContext.Current!.Outcome.Result);
    }
}
