using System.Numerics;
using Skyfarer.Desktop.Rendering;
using Skyfarer.Engine;

namespace Skyfarer.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    // A camera at the origin looking along +z: 60° vertical field of view, 16:9, clip planes 1 to 100.
    static readonly ViewFrustum Ahead = new(Vector3.Zero, Quaternion.Identity, 60, 16f / 9f, 1, 100);

    [Theory]
    [InlineData(0, 0, 50, 1, 1000, true)]      // straight ahead
    [InlineData(0, 0, -10, 1, 1000, false)]    // behind
    [InlineData(0, 0, 0.5f, 0.4f, 1000, false)] // closer than the near plane
    [InlineData(0, 0, 0.5f, 0.6f, 1000, true)]  // reaching past the near plane
    [InlineData(0, 0, 103, 2, 1000, false)]    // beyond the far plane
    [InlineData(0, 0, 101, 2, 1000, true)]     // crossing the far plane
    [InlineData(0, 0, 50, 1, 40, false)]       // beyond its own draw distance
    [InlineData(50, 0, 50, 1, 1000, true)]     // right, inside the wide horizontal view (tan 30° · 16/9 ≈ 1.03)
    [InlineData(70, 0, 50, 1, 1000, false)]    // right, outside it
    [InlineData(-70, 0, 50, 1, 1000, false)]   // the same on the left
    [InlineData(-70, 0, 50, 15, 1000, true)]   // a big sphere that reaches in from the left
    [InlineData(0, 35, 50, 1, 1000, false)]    // above the narrower vertical view (tan 30° ≈ 0.58)
    [InlineData(0, -27, 50, 1, 1000, true)]    // below, still inside
    public void SpheresAreSeenOnlyInsideTheViewAndDrawDistance(float x, float y, float z, float radius, float maxDistance, bool seen) =>
        Assert.Equal(seen, Ahead.Sees(new Vector3(x, y, z), radius, maxDistance));

    [Fact]
    public void TheViewTurnsWithTheCamera()
    {
        // Turned 90° right, the camera looks along +x.
        var turned = new ViewFrustum(new Vector3(10, 0, 0), Euler.ToQuaternion(new Vector3(0, 90, 0)), 60, 1, 1, 100);
        Assert.True(turned.Sees(new Vector3(40, 0, 0), 1, 1000));
        Assert.False(turned.Sees(new Vector3(10, 0, 30), 1, 1000));
    }

    [Fact]
    public void AnOrthographicViewIsABox()
    {
        var ortho = new ViewFrustum(Vector3.Zero, Quaternion.Identity, 60, 2, 1, 100, orthographic: true, orthographicSize: 5);
        Assert.True(ortho.Sees(new Vector3(9.5f, 0, 90), 0.1f, 1000));
        Assert.False(ortho.Sees(new Vector3(10.5f, 0, 50), 0.1f, 1000));
        Assert.False(ortho.Sees(new Vector3(0, 5.5f, 50), 0.1f, 1000));
    }
}
