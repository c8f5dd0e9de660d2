using Platform.Audio;

namespace Game.Vehicle;

/// <summary>
/// The winch motor's voice on the hook point's audio source: a loop that runs while the cable
/// is attached, its pitch rising with the power slider (1 at rest, 1 + power / 10 pulling).
/// Starting and stopping fade in the mixer, so switching the winch never clicks.
/// </summary>
public static class WinchMotorSound
{
    /// <summary>Pitch of the motor at a power-slider value: 1 + power / 10.</summary>
    public static float Pitch(float power) => 1f + power / 10f;

    /// <summary>Sets the hook point's source up for the motor: heard in the cabin (not placed), looping, on the effects volume.</summary>
    public static void Prepare(AudioSource source, AudioClip? motor)
    {
        source.Spatial = false;
        source.Loop = true;
        source.Bus = AudioBus.Effects;
        if (motor is not null) source.Clip = motor;
    }

    /// <summary>One frame of the motor: runs while <paramref name="connected"/> at the pitch of <paramref name="power"/>, stops when not.</summary>
    public static void Run(AudioSource? source, bool connected, float power)
    {
        if (source is null) return;
        if (!connected)
        {
            if (source.IsPlaying) source.Stop();
            return;
        }
        if (!source.IsPlaying) source.Play();
        source.Pitch = Pitch(power);
    }
}
