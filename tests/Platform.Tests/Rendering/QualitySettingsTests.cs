/*
 * Pins the table of quality levels and the limits on level and render scale. Setting the static
 * QualitySettings.Level writes through to RenderSettings, so the tests set the level first and
 * read the results from both classes. The base class resets the engine around each test, which
 * keeps one test's level out of the next.
 */
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class QualitySettingsTests : RenderingTestBase
{
    /// <summary>
    /// The numbers are compared exactly, so a change to the table must be repeated here. Shadows
    /// begin at level 2, and the top two levels differ in these columns only by draw distance.
    /// </summary>
    [Theory]
    [InlineData(0, "Very Low", 110f, 0.5f, false, 0.35f)]
    [InlineData(1, "Low", 150f, 0.6f, false, 0.55f)]
    [InlineData(2, "Medium", 220f, 0.75f, true, 0.75f)]
    [InlineData(3, "High", 300f, 0.85f, true, 0.9f)]
    [InlineData(4, "Very High", 420f, 1f, true, 1f)]
    [InlineData(5, "Ultra", 600f, 1f, true, 1f)]
    public void Each_level_sets_draw_distance_render_scale_shadows_and_density(int level, string name, float distance, float scale, bool shadows, float density)
    {
        QualitySettings.Level = level;
        Assert.Equal(name, QualitySettings.Name);
        Assert.Equal(distance, RenderSettings.DrawDistance);
        Assert.Equal(scale, RenderSettings.RenderScale);
        Assert.Equal(shadows, RenderSettings.Shadows);
        Assert.Equal(density, QualitySettings.Density);
    }

    /// <summary>
    /// Valid levels run from 0 to 5. A value outside them takes the nearest end and does not throw.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(9, 5)]
    public void Levels_outside_the_table_are_clamped(int asked, int got)
    {
        QualitySettings.Level = asked;
        Assert.Equal(got, QualitySettings.Level);
    }

    [Fact]
    public void A_new_launch_returns_to_the_default_level_and_look()
    {
        QualitySettings.Level = 5;
        // The fog colour is set directly, so the reset has to restore it as well as the level. The
        // 220 expected below is the draw distance of level 2.
        RenderSettings.FogColor = Color.Red;
        Engine.Reset();
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.Level);
        Assert.Equal(220f, RenderSettings.DrawDistance);
        Assert.NotEqual(Color.Red, RenderSettings.FogColor);
    }

    [Theory]
    [InlineData(0.1f, 0.25f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(2f, 1f)]
    public void Render_scale_stays_between_a_quarter_and_one(float asked, float got)
    {
        RenderSettings.RenderScale = asked;
        Assert.Equal(got, RenderSettings.RenderScale);
    }

    [Fact]
    public void Names_are_in_level_order()
    {
        // The position of a name in the array is its level number.
        Assert.Equal(new[] { "Very Low", "Low", "Medium", "High", "Very High", "Ultra" }, QualitySettings.Names);
    }
}
