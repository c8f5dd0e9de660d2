/*
 * Checks EngineMix.At as a plain calculation: it takes revs, idle revs, the loop ratio, throttle
 * and load, and returns pitches, volumes and a level, with no vehicle or audio running. The tests
 * sweep or compare inputs and look at the direction of change more than at exact values. Fixed
 * points are checked at idle, at high revs and at zero revs.
 */
using Content.Look;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

/// <summary>The engine's voice: pitch from revs, level from throttle and load, idle and rev loops crossfaded.</summary>
public sealed class EngineMixTests
{
    const float Idle = 800f, Ratio = EngineSounds.RevRatio;

    [Fact]
    public void The_pitch_rises_with_the_revs()
    {
        // Starting from zero makes the first pass demand pitches above zero as well.
        float previousIdle = 0f, previousRev = 0f;
        // The sweep starts below the 800 rev/min idle, so the pitch must keep rising there too
        // instead of flattening out.
        for (float rpm = 600f; rpm <= 6500f; rpm += 100f)
        {
            var mix = EngineMix.At(rpm, Idle, Ratio, 0.5f, 0.5f);
            Assert.True(mix.IdlePitch > previousIdle && mix.RevPitch > previousRev, $"pitch does not rise at {rpm} rev/min");
            // Both loops name the same note.
            Assert.Equal(mix.IdlePitch, mix.RevPitch * Ratio, 3);
            previousIdle = mix.IdlePitch;
            previousRev = mix.RevPitch;
        }
        Assert.Equal(1f, EngineMix.At(Idle, Idle, Ratio, 0f, 0f).IdlePitch, 3);
    }

    [Theory]
    [InlineData(800f)]
    [InlineData(2500f)]
    [InlineData(6000f)]
    public void The_level_rises_with_throttle_and_with_load(float rpm)
    {
        float coasting = EngineMix.At(rpm, Idle, Ratio, 0f, 0f).Level;
        // Only one input changes at a time, throttle first and then load, so each comparison
        // isolates one cause.
        float pressing = EngineMix.At(rpm, Idle, Ratio, 1f, 0f).Level;
        float pulling = EngineMix.At(rpm, Idle, Ratio, 1f, 1f).Level;
        Assert.True(coasting < pressing && pressing < pulling, $"{coasting:F2} {pressing:F2} {pulling:F2} at {rpm} rev/min");
        Assert.True(pulling <= 1f);
    }

    [Fact]
    public void The_idle_loop_gives_way_to_the_rev_loop_as_the_revs_climb()
    {
        var idle = EngineMix.At(Idle, Idle, Ratio, 0f, 0f);
        var high = EngineMix.At(5500f, Idle, Ratio, 1f, 1f);
        Assert.Equal(0f, idle.RevVolume, 3);
        Assert.True(idle.IdleVolume > 0.4f);
        Assert.Equal(0f, high.IdleVolume, 3);
        Assert.True(high.RevVolume > 0.9f);
    }

    [Fact]
    public void A_stopped_engine_is_silent()
    {
        Assert.Equal(0f, EngineMix.At(0f, Idle, Ratio, 0f, 0f).Level);
    }
}
