using Content.Look;
using Platform.Audio;

namespace Game.Tests.Vehicle;

/// <summary>What the engine and tyre loops are made of: small-speaker content, a note per jeep, grain that does not repeat every second.</summary>
public sealed class EngineSoundsTests
{
    const int Rate = AudioClip.SampleRate;

    public static TheoryData<string> EveryDrivingLoop()
    {
        var data = new TheoryData<string>();
        foreach (var v in EngineSounds.Voices) { data.Add(v.IdleName); data.Add(v.RevName); }
        data.Add("gravel");
        data.Add("mud");
        data.Add("winch");
        return data;
    }

    /// <summary>Correlation (-1..1) of a clip with itself <paramref name="lag"/> samples later.</summary>
    static float Correlation(ReadOnlySpan<float> s, int lag)
    {
        double xy = 0, xx = 0, yy = 0;
        for (int i = 0; i + lag < s.Length; i++)
        {
            xy += s[i] * s[i + lag];
            xx += s[i] * s[i];
            yy += s[i + lag] * s[i + lag];
        }
        return (float)(xy / Math.Sqrt(Math.Max(1e-12, xx * yy)));
    }

    [Theory]
    [MemberData(nameof(EveryDrivingLoop))]
    public void A_driving_loop_does_not_repeat_itself_every_second(string name)
    {
        var clip = SoundRecipes.Get(name);
        Assert.True(clip.Length >= 2f, $"{name} lasts {clip.Length:F2} s");
        // A steady engine resembles itself from firing to firing; a one-second loop would match exactly.
        float again = Correlation(clip.Samples, Rate);
        Assert.True(again < 0.95f, $"{name} repeats itself a second later (correlation {again:F2})");
    }

    [Fact]
    public void Engines_sound_mostly_between_150_and_600_Hz()
    {
        foreach (var v in EngineSounds.Voices)
            foreach (var name in new[] { v.IdleName, v.RevName })
            {
                float share = SoundCheck.BandShare(SoundRecipes.Get(name), 150f, 600f);
                Assert.True(share > 0.85f, $"{name}: {share:P0} of its energy in the band laptop speakers carry");
            }
    }

    /// <summary>The firing rate heard in an idle loop: the lag, between 20 and 45 firings a second, where it best matches itself.</summary>
    static float FiringHz(AudioClip clip)
    {
        int best = 0;
        float bestScore = float.MinValue;
        for (int lag = Rate / 45; lag <= Rate / 20; lag++)
        {
            float c = Correlation(clip.Samples.AsSpan(0, Rate), lag);
            if (c > bestScore) { bestScore = c; best = lag; }
        }
        return Rate / (float)best;
    }

    [Fact]
    public void Bigger_jeeps_have_lower_engine_notes()
    {
        float previous = float.MaxValue;
        foreach (var v in EngineSounds.Voices)
        {
            float hz = FiringHz(SoundRecipes.Get(v.IdleName));
            Assert.InRange(hz, v.IdleHz * 0.97f, v.IdleHz * 1.03f);
            Assert.True(hz < previous, $"{v.Name} idles at {hz:F1} Hz, not below the smaller jeep's {previous:F1} Hz");
            previous = hz;
        }
    }
}
