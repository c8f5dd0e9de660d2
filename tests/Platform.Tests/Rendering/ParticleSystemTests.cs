/*
 * Checks the emission rate, lifetime, particle limit and gravity of ParticleSystem. Make attaches
 * a system to a new object, and Seconds steps the engine in frames of 1/60 s, so time passes only
 * when a test asks for it. Emit adds its particles at once, without a frame.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class ParticleSystemTests : RenderingTestBase
{
    static ParticleSystem Make(float rate = 30f, float lifetime = 10f)
    {
        var obj = new SceneObject("Dust");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Rate = rate;
        ps.Lifetime = lifetime;
        ps.MaxParticles = 500;
        return ps;
    }

    /// <summary>
    /// The cast drops any part frame, so 0.5 s runs 30 frames.
    /// </summary>
    static void Seconds(float s)
    {
        for (int i = 0; i < (int)(s * 60); i++) Engine.RunFrame(1f / 60f);
    }

    [Fact]
    public void Emits_at_its_rate_while_playing_and_emitting()
    {
        var ps = Make(rate: 30f);
        Assert.True(ps.IsPlaying);
        Seconds(1f);
        // A rate of 30 for one second gives about 30 particles; the range absorbs rounding between
        // frames. The 10 s lifetime keeps any from dying during the test.
        Assert.InRange(ps.ParticleCount, 27, 31);
        ps.Emitting = false;
        int before = ps.ParticleCount;
        Seconds(0.5f);
        Assert.Equal(before, ps.ParticleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_particles_die_after_their_lifetime()
    {
        var ps = Make(rate: 50f, lifetime: 0.5f);
        Seconds(0.5f);
        Assert.True(ps.ParticleCount > 0);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Seconds(1f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_burst_emits_at_once_up_to_the_limit()
    {
        var ps = Make(rate: 0f);
        ps.MaxParticles = 20;
        ps.Emit(15);
        Assert.Equal(15, ps.ParticleCount);
        // 15 + 15 would be 30, so the second burst is cut to the 5 places left.
        ps.Emit(15);
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down()
    {
        var ps = Make(rate: 0f);
        ps.Speed = 0f;
        // Gravity acts as a multiplier: a pull of 1 unit per second squared would drop the
        // particle only about 0.5 in a second, far short of the 3 required below.
        ps.Gravity = 1f;
        ps.Damping = 1f;
        ps.Emit(1);
        Seconds(1f);
        Assert.True(ps.Particles[0].Position.Y < -3f, $"a particle falling for a second should be well below, not at {ps.Particles[0].Position.Y}");
    }
}
