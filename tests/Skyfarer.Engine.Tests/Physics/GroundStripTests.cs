/*
 * Checks a strip, a segment with a half-width, for overlap with a fixed square; each row of the
 * case table runs once as given and once with its ends swapped.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

/// <summary>Whether a strip of ground reaches a rectangle, against the square 0..10 × 0..10.</summary>
public class GroundStripTests
{
    static readonly Vector2 Min = Vector2.Zero, Max = new(10f, 10f);

    /// <summary>
    /// The half-widths lie just either side of the true distance: z = 13 is 3 m from the edge at
    /// 10, so 3.1 reaches and 2.9 does not; (13, 14) is √(3² + 4²) = 5 m from the corner.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, bool> Cases => new()
    {
        { "through the middle, both ends outside", new(-5f, 5f), new(15f, 5f), 0.1f, true },
        { "one end inside", new(5f, 5f), new(30f, 40f), 0.1f, true },
        { "a disc inside", new(3f, 4f), new(3f, 4f), 0f, true },
        { "alongside, wide enough", new(-5f, 13f), new(15f, 13f), 3.1f, true },
        { "alongside, too narrow", new(-5f, 13f), new(15f, 13f), 2.9f, false },
        { "a disc off a corner, wide enough", new(13f, 14f), new(13f, 14f), 5.1f, true },
        { "a disc off a corner, too narrow", new(13f, 14f), new(13f, 14f), 4.9f, false },
        // Both ends far away, the line nearest to the corner (10, 10) halfway along, at √2·2 ≈ 2.83 m.
        { "past a corner, wide enough", new(4f, 20f), new(20f, 4f), 2.9f, true },
        { "past a corner, too narrow", new(4f, 20f), new(20f, 4f), 2.7f, false },
        { "ending short of the square", new(-20f, 5f), new(-4f, 5f), 3.9f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReachesTheSquareOnlyWithinItsHalfWidth(string what, Vector2 from, Vector2 to, float halfWidth, bool expected)
    {
        Assert.True(new GroundStrip(from, to, halfWidth).Reaches(Min, Max) == expected, what);
        // Swapping the ends must not change the answer, which would catch a test that favours one
        // end.
        Assert.True(new GroundStrip(to, from, halfWidth).Reaches(Min, Max) == expected, what + ", drawn the other way");
    }
}
