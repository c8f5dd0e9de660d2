/*
 * Checks what engine heat causes. Some tests call EngineHeatRule and Exhaust directly with a heat
 * value, while others let a car from VehicleRig run for a set time and watch the overheat effect,
 * the level failure or the cooling. The level is reached through the static
 * VehicleHosts.Challenge, which only the in-level case sets.
 */
using Game.Guidance;
using System.Numerics;
using Game.Vehicle;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Vehicle;

/// <summary>The overheating warning, the exhaust smoke bands, parked cooling, the threshold failure and the cooling ford.</summary>
public sealed class EngineHeatTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case gets its own rig
    /// and Dispose ends it.
    /// </summary>
    readonly VehicleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    (VehicleExtras extras, Text text, SceneObject handle) Warning()
    {
        var car = _rig.Car(Vector3.Zero);
        var extras = VehicleExtras.Of(car);
        var textObject = new SceneObject("Danger");
        textObject.AddComponent<RectTransform>();
        extras.dangerText = textObject.AddComponent<Text>();
        // The pulse and the warning handle both start switched off, so finding them on later
        // proves that ShowWarning did it.
        textObject.AddComponent<buttondikkat>().Enabled = false;
        extras.DikkatHandle = new SceneObject("Dikkat");
        extras.DikkatHandle.SetActive(false);
        return (extras, extras.dangerText, extras.DikkatHandle);
    }

    [Fact]
    public void At_exactly_85_the_warning_comes_on_and_the_smoke_is_thickest()
    {
        var (extras, text, handle) = Warning();
        EngineHeatRule.ShowWarning(extras, 85f);
        Assert.Equal("Danger", text.Value);
        Assert.True(handle.ActiveSelf);
        Assert.True(text.GetComponent<buttondikkat>()!.Enabled, "the warning pulses");
        Assert.Equal(2f, Exhaust.SmokeSize(85f));
    }

    [Fact]
    public void At_84_5_the_warning_goes_off_and_the_smoke_stays_as_it_was()
    {
        var (extras, text, handle) = Warning();
        EngineHeatRule.ShowWarning(extras, 90f);
        EngineHeatRule.ShowWarning(extras, 84.5f);
        Assert.Equal("", text.Value);
        Assert.False(handle.ActiveSelf);
        // Null means that the smoke size should be left alone. It applies between the bands, above
        // 84 and below 85, while the warning is already off.
        Assert.Null(Exhaust.SmokeSize(84.5f));
    }

    /// <summary>
    /// Below 20 there is no smoke, 20 gives 0.4, 40 to 84 gives 0.6, and heat far beyond the
    /// warning level stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(19.9f, 0f)]
    [InlineData(20f, 0.4f)]
    [InlineData(40f, 0.6f)]
    [InlineData(84f, 0.6f)]
    [InlineData(300f, 2f)]
    public void Smoke_grows_with_heat_in_bands(float heat, float size) => Assert.Equal(size, Exhaust.SmokeSize(heat));

    /// <summary>
    /// Counts the failures instead of storing a flag, so a level failed twice would show up as 2.
    /// </summary>
    sealed class Level : IChallengeHost
    {
        public int failed;
        public void LevelFailed() => failed++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_overheated_engine_fails_a_running_level_after_1_2_s_and_elsewhere_nothing_more_happens(bool inLevel)
    {
        var car = _rig.Car(Vector3.Zero);
        var level = new Level();
        if (inLevel) VehicleHosts.Challenge = level;
        var effect = new SceneObject("Steam");
        effect.SetActive(false);
        VehicleExtras.Of(car).overheatEffect = effect;
        car.useEngineHeat = true;
        // Starts 10 above the threshold so that idle cooling of 1 a second cannot bring the engine
        // back under it during the test.
        car.engineHeat = car.coolingThreshold + 10f;
        _rig.Seconds(1f);
        Assert.True(effect.ActiveSelf, "the overheat effect shows at the threshold");
        Assert.Equal(0, level.failed);
        // The two waits fall on either side of the 1.2 s delay: no failure at 1 s, then exactly
        // one by 1.5 s, or none when no level is running.
        _rig.Seconds(0.5f);
        Assert.Equal(inLevel ? 1 : 0, level.failed);
    }

    [Fact]
    public void A_parked_engine_cools_at_the_cool_rate()
    {
        var car = _rig.Car(Vector3.Zero);
        car.useEngineHeat = true;
        // Puts the lever in park, which adds engineCoolRate to the idle cooling.
        car.GearKnob(0);
        car.engineHeat = 50f;
        _rig.Seconds(2f);
        // Idle cooling of 1 a second plus the parked cool rate.
        Assert.InRange(car.engineHeat, 50f - 2f * (1f + car.engineCoolRate) - 0.5f, 50f - 2f * (1f + car.engineCoolRate) + 0.5f);
    }
}
