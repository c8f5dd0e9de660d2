/*
 * Checks how strongly a blob shadow is drawn, which ground height it lies on, and that
 * deactivating its object takes it out of the render registry.
 */
using Platform.Core;
using Platform.Rendering;
using Platform.Tests.Core;

namespace Platform.Tests.Rendering;

public sealed class BlobShadowTests : EngineFixture
{
    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(1f, 0.45f)]
    [InlineData(2f, 0.3f)]
    [InlineData(4f, 0f)]
    [InlineData(9f, 0f)]
    [InlineData(-0.5f, 0.6f)]
    public void The_shadow_fades_as_its_object_rises(float height, float opacity)
    {
        // Opacity falls linearly from Strength at the ground to 0 at FadeHeight and is held at
        // those ends: at 1 m it is 0.6 * (1 - 1/4) = 0.45.
        var s = new SceneObject("Jeep").AddComponent<BlobShadow>();
        s.Strength = 0.6f;
        s.FadeHeight = 4f;
        Assert.Equal(opacity, s.OpacityAt(height), 4);
    }

    [Fact]
    public void The_shadow_lies_on_its_own_ground_else_the_worlds_else_at_its_feet()
    {
        // Sources are added from weakest to strongest, so each step must override the one before:
        // 7 as passed in, then 1 + 2 = 3, then -4.
        var s = new SceneObject("Jeep").AddComponent<BlobShadow>();
        RenderSettings.GroundHeight = null;
        Assert.Equal(7f, s.GroundAt(1, 2, 7f));
        RenderSettings.GroundHeight = static (x, z) => x + z;
        Assert.Equal(3f, s.GroundAt(1, 2, 7f));
        s.Ground = static (_, _) => -4f;
        Assert.Equal(-4f, s.GroundAt(1, 2, 7f));
    }

    [Fact]
    public void Only_active_shadows_are_drawn()
    {
        var o = new SceneObject("Jeep");
        o.AddComponent<BlobShadow>();
        Assert.Equal(1, RenderRegistry.BlobShadowCount);
        o.SetActive(false);
        Assert.Equal(0, RenderRegistry.BlobShadowCount);
    }
}
