using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Tests.Wheel;

public class StripGeometryTests
{
    [Fact]
    public void EightTilesOfWidth6Point8MakeAStripOf54Point4AndTheCopyStartsThere()
    {
        Assert.Equal(54.4f, StripGeometry.Length(6.8f, 8), 4);
        Assert.Equal(-27.2f, StripGeometry.TileCentre(6.8f, 8, 0), 4);
        Assert.Equal(20.4f, StripGeometry.TileCentre(6.8f, 8, 7), 4);
    }

    [Theory]
    // unit 10, 8 tiles: tile 4 sits on the pointer at rest; moving left brings the next tiles in.
    [InlineData(0f, 4)]
    [InlineData(4.9f, 4)]
    [InlineData(5f, 5)]      // on a border: the tile that reached the pointer last
    [InlineData(35f, 0)]     // past the end of the first copy: the second copy's first tile
    [InlineData(80f, 4)]     // a whole strip length: back where it started
    [InlineData(-5f, 4)]
    [InlineData(-5.1f, 3)]
    public void TheTileUnderThePointerFollowsTheOffset(float offset, int tile) =>
        Assert.Equal(tile, StripGeometry.TileAt(10f, 8, offset));

    [Fact]
    public void EachDrawStepStopsOnItsOwnTileWithinOneTileOfItsCentre()
    {
        const float unit = 160f;
        for (int step = 0; step < 8; step++)
        {
            float stop = StripGeometry.Wrap(StripGeometry.Distance(unit, 8, speed: 3, step), StripGeometry.Length(unit, 8));
            Assert.Equal((4 + step) % 8, StripGeometry.TileAt(unit, 8, stop));
        }
    }

    [Fact]
    public void AnEmptyStripHasNoTileUnderThePointer() => Assert.Equal(-1, StripGeometry.TileAt(6.8f, 0, 3f));
}
