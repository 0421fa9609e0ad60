/*
 * Checks two choices SceneRenderer makes from distance: which of a renderer's two meshes is drawn,
 * and how dense the fog must be for a given draw distance. Both are asked for directly with
 * hand-made values, so no window is opened.
 */
using Skyfarer.Desktop.Rendering;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Desktop.Tests.Rendering;

public class DetailTests
{
    /// <summary>
    /// The cases compare meshes by name, so the two names must differ.
    /// </summary>
    static readonly Mesh Fine = new("fine"), Coarse = new("coarse");

    // cloud?, cloud setting, distance beyond the detail distance?, the mesh drawn
    public static TheoryData<bool, CloudDetail, bool, string> Cases => new()
    {
        { false, CloudDetail.Full, false, "fine" },
        { false, CloudDetail.Full, true, "coarse" },
        { false, CloudDetail.Low, false, "fine" },
        { true, CloudDetail.Full, false, "fine" },
        { true, CloudDetail.Full, true, "coarse" },
        { true, CloudDetail.Low, false, "coarse" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void ARendererDrawsItsLowDetailMeshBeyondTheDetailDistanceAndLowCloudsAlways(bool cloud, CloudDetail clouds, bool far, string drawn)
    {
        // The distances 899 and 901 lie on either side of this 900 limit.
        var quality = new RenderQuality { Clouds = clouds, DetailDistance = 900f };
        var r = new SceneObject("piece").Add<MeshRenderer>(m => { m.Mesh = Fine; m.LowDetailMesh = Coarse; m.IsCloud = cloud; });
        Assert.Equal(drawn, SceneRenderer.DetailFor(r, quality, far ? 901f : 899f).Name);
    }

    [Fact]
    public void WithoutALowDetailMeshTheMeshItselfIsDrawnAtAnyDistance()
    {
        var r = new SceneObject("piece").Add<MeshRenderer>(m => m.Mesh = Fine);
        Assert.Same(Fine, SceneRenderer.DetailFor(r, new RenderQuality(), 1e6f));
    }

    [Theory]
    [InlineData(0.00038f, 6000f)]
    [InlineData(0.00038f, 2000f)]
    [InlineData(0.004f, 6000f)]
    public void TheFogHasHiddenTheWorldByTheDrawDistanceButIsNeverThinnedOut(float density, float far)
    {
        float fog = SceneRenderer.FogAt(density, far);
        Assert.True(fog >= density);
        // White fog over black makes R the share of fog, so 0.98 leaves at most 2% of the world
        // visible at the draw distance.
        Assert.True(new Fog(Color.White, fog).Apply(Color.Black, far).R >= 0.98f);
    }
}
