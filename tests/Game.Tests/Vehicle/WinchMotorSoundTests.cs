/*
 * Each case resets the engine before and after itself, prepares one source, then runs it connected
 * and disconnected at the same power.
 */
using Content.Look;
using Game.Vehicle;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Vehicle;

/// <summary>The winch motor on the hook point: runs while attached, its pitch 1 + power / 10.</summary>
public sealed class WinchMotorSoundTests : IDisposable
{
    public WinchMotorSoundTests()
    {
        Log.ToConsole = false;
        Engine.Reset();
    }

    public void Dispose() => Engine.Reset();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 1.25f)]
    [InlineData(5f, 1.5f)]
    public void The_motor_runs_while_attached_at_the_pitch_of_the_power(float power, float pitch)
    {
        var source = new SceneObject("HookPoint").AddComponent<AudioSource>();
        WinchMotorSound.Prepare(source, SoundRecipes.Winch);
        Assert.False(source.Spatial);
        Assert.True(source.Loop);

        WinchMotorSound.Run(source, connected: true, power);
        Engine.RunFrame(1f / 60f);
        Assert.True(source.IsPlaying);
        Assert.Equal(pitch, source.Pitch, 4);

        // Power stays as it was, so only the connected flag can silence the source. No frame is
        // stepped before the check, so the stop must take effect inside the call itself.
        WinchMotorSound.Run(source, connected: false, power);
        Assert.False(source.IsPlaying);
    }
}
