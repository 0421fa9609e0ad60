/*
 * Follows one helicopter from standing on its skids to flight, to show that ground contact locks
 * its movement keys. The steps share one running field and depend on their order, as keys pressed
 * early stay held.
 */
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Pilot;
using Skyfarer.Content.Tests.Flight;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Tests.Aircraft;

public sealed class HelicopterGroundTests
{
    [Fact]
    public void ParkedTheHelicopterIsGroundedAndItsMovementKeysAreLockedUntilItLifts()
    {
        var field = new ProvingGround(Fleet.Helicopter);
        var heli = field.Aircraft.Get<HelicopterController>()!;
        var kit = field.Runtime.TouchControls;
        // Gives the helicopter time to settle, so the contact is there before any key is fed.
        field.Host.RunSeconds(2);
        Assert.True(heli.IsOnGround, $"standing on its skids it touches the ground (origin at {field.Body.Position.Y:F3}, kinematic {field.Body.IsKinematic})");

        kit.FeedKey(KeyCode.W, true);
        kit.FeedKey(KeyCode.D, true);
        field.Host.RunSeconds(1);
        Assert.Equal(0f, heli.hMove.X);
        Assert.Equal(0f, heli.hMove.Y);

        kit.FeedKey(KeyCode.Space, true);
        // W and D are still held from before, so movement must resume without a new press.
        Assert.True(field.Host.RunUntil(() => !heli.IsOnGround && field.Body.Position.Y > 5f, maxSeconds: 30),
            "with the engine wound up it leaves the ground");
        Assert.True(heli.hMove.Y > 0f && heli.hMove.X > 0f, "in the air the movement keys work");
    }
}
