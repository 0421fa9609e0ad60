using System.Numerics;
using Skyfarer.Content.Levels;

namespace Skyfarer.Content.Tests.Levels;

public class WrongDirectionRuleTests
{
    static readonly Vector3 Start = Vector3.Zero;

    [Theory]
    [InlineData(0f, 1000f, 0f, 2000f, true)]       // straight on, away from the start
    [InlineData(0f, 1000f, 1000f, 1000f, true)]    // across the line from the start (90°)
    [InlineData(0f, 2000f, 800f, 1000f, false)]    // turning back towards the start
    [InlineData(0f, 300f, 0f, 100f, true)]         // close to the start nothing is checked
    public void ALegPassesOnlyWhileItLeadsAwayFromTheStart(float ax, float az, float bx, float bz, bool allowed) =>
        Assert.Equal(allowed, WrongDirectionRule.Allows(Start, new Vector3(ax, 100f, az), new Vector3(bx, 100f, bz)));
}
