namespace Game.Vehicle;

/// <summary>
/// How the two engine loops sound at an engine speed, throttle and load. The idle loop was
/// made at idle and the rev loop at <c>revRatio</c> times its pitch; both are pitched with the
/// revs and crossfaded (equal power) as the revs climb from one to the other. The level rises
/// with throttle and load, so a pulling engine is louder than one coasting at the same revs.
/// </summary>
public readonly record struct EngineMix(float IdleVolume, float IdlePitch, float RevVolume, float RevPitch)
{
    /// <summary>Pitch grows as revs to this power: the red line sounds strained, not shrill.</summary>
    public const float PitchCurve = 0.8f;

    /// <summary>Level of an idling engine with the pedal up, against 1 for full throttle under full load.</summary>
    public const float IdleLevel = 0.45f;

    /// <param name="rpm">Engine speed, rev/min.</param>
    /// <param name="idleRpm">The engine's idle speed, rev/min (the idle loop's own pitch).</param>
    /// <param name="revRatio">Pitch of the rev loop over the idle loop, above 1.</param>
    /// <param name="throttle">Pedal 0..1.</param>
    /// <param name="load">Torque the engine gives over its peak, 0..1.</param>
    public static EngineMix At(float rpm, float idleRpm, float revRatio, float throttle, float load)
    {
        idleRpm = MathF.Max(1f, idleRpm);
        revRatio = MathF.Max(1.01f, revRatio);
        throttle = Math.Clamp(throttle, 0f, 1f);
        load = Math.Clamp(load, 0f, 1f);
        float pitch = MathF.Pow(MathF.Max(0f, rpm) / idleRpm, PitchCurve);
        // Running down below idle the engine fades out with its revs.
        float alive = Math.Clamp(rpm / (0.5f * idleRpm), 0f, 1f);
        float level = alive * (IdleLevel + 0.35f * throttle + 0.2f * load);
        float x = Math.Clamp((pitch - 1f) / (revRatio - 1f), 0f, 1f);
        float idle = level * MathF.Cos(x * MathF.PI / 2f);
        float rev = level * MathF.Sin(x * MathF.PI / 2f) * (0.7f + 0.3f * MathF.Max(throttle, load));
        return new EngineMix(idle, pitch, rev, pitch / revRatio);
    }

    /// <summary>Overall level of both loops together (equal power).</summary>
    public float Level => MathF.Sqrt(IdleVolume * IdleVolume + RevVolume * RevVolume);
}
