using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Vehicle;

/// <summary>
/// The sound of a driven vehicle, read every frame from its controller: two engine loops
/// pitched by the revs and crossfaded (<see cref="EngineMix"/>), tyres crunching on gravel and
/// squelching in mud with the speed, a clunk at each gear change and a splash when it drives
/// into water. The player's vehicle is heard in the cabin (not placed); every other vehicle
/// is placed in the world and fades with distance. Silent while vehicle physics is frozen
/// (parked display jeeps) and when the engine is off and still.
/// </summary>
public sealed class VehicleSound : Component
{
    /// <summary>The controller it listens to; found on its object when empty.</summary>
    public VehicleController? vehicle;

    /// <summary>Engine loop made at idle, and the loop made at <see cref="revRatio"/> times its pitch.</summary>
    public AudioClip? idleClip, revClip;

    /// <summary>Pitch of <see cref="revClip"/> over <see cref="idleClip"/>.</summary>
    public float revRatio = 2.6f;

    /// <summary>Tyre loops on gravel and in mud.</summary>
    public AudioClip? gravelClip, mudClip;

    /// <summary>One-shots: gear change and driving into water.</summary>
    public AudioClip? gearClip, splashClip;

    /// <summary>Engine level at full throttle and load, 0..1.</summary>
    public float engineVolume = 0.6f;

    /// <summary>Tyre level with every wheel on the surface at speed, 0..1.</summary>
    public float tyreVolume = 0.4f;

    /// <summary>Speed at which the tyres are at full level, km/h.</summary>
    public float tyreFullSpeed = 45f;

    /// <summary>Other vehicles: full level within this distance, metres.</summary>
    public float nearDistance = 6f;

    /// <summary>Other vehicles: silent beyond this distance, metres.</summary>
    public float farDistance = 120f;

    /// <summary>Seconds the engine's level takes to follow the pedal and the load (about two thirds of the way).</summary>
    public float levelLag = 0.12f;

    /// <summary>The sources, on a child object "Sound"; made when the vehicle is first switched on.</summary>
    public AudioSource? idleSource, revSource, gravelSource, mudSource, hitSource;

    [NotCloned] float _level, _throttle, _load;
    [NotCloned] bool _wasShifting;
    [NotCloned] float _splashWait;

    /// <summary>The engine loops' settings as of the last frame (tests, diagnostics).</summary>
    public EngineMix Engine { get; private set; }

    const string SoundObject = "Sound";

    protected override void OnCreate()
    {
        vehicle ??= GetComponent<VehicleController>();
        if (idleSource is not null) return;
        var holder = Transform.FindChild(SoundObject)?.Object ?? new SceneObject(SoundObject, Transform);
        idleSource = Loop(holder);
        revSource = Loop(holder);
        gravelSource = Loop(holder);
        mudSource = Loop(holder);
        hitSource = holder.AddComponent<AudioSource>();
    }

    static AudioSource Loop(SceneObject holder)
    {
        var s = holder.AddComponent<AudioSource>();
        s.Loop = true;
        return s;
    }

    protected override void OnFrame()
    {
        var v = vehicle;
        if (v is null || idleSource is null) return;
        // In the cabin while the player drives it; placed in the world otherwise (and for everyone else).
        bool player = ReferenceEquals(VehicleSettings.activePlayerVehicle, v) && v.canControl;
        bool silent = VehicleRules.Frozen(v) || (!v.engineRunning && v.engineRPM < 1f) || (!player && OutOfEarshot());
        float dt = Clock.UnscaledDelta;

        // The pedal moves in one frame; the engine's voice swells and settles a little slower.
        float follow = Math.Clamp(dt / MathF.Max(0.01f, levelLag), 0f, 1f);
        _throttle += (v.EffectiveThrottle - _throttle) * follow;
        _load += (Math.Clamp(v.engineTorque / MathF.Max(1f, v.maxEngineTorque), 0f, 1f) - _load) * follow;
        _level += ((silent ? 0f : 1f) - _level) * follow;
        var mix = EngineMix.At(v.engineRPM, v.minEngineRPM, revRatio, _throttle, _load);
        Engine = mix;
        Drive(idleSource, idleClip, mix.IdleVolume * engineVolume * _level, mix.IdlePitch, player);
        Drive(revSource!, revClip, mix.RevVolume * engineVolume * _level, mix.RevPitch, player);

        Tyres(v, silent, player);

        bool shifting = v.changingGear;
        if (shifting && !_wasShifting && !silent) OneShot(gearClip, 0.6f, player);
        _wasShifting = shifting;
        _splashWait -= dt;
    }

    /// <summary>Too far from the ears to be heard: its loops give their voices back.</summary>
    bool OutOfEarshot()
    {
        var ears = AudioListener.Current is { } l && l ? l.Transform : Camera.Main is { } c && c ? c.Transform : null;
        return ears is not null && Vector3.DistanceSquared(ears.Position, Transform.Position) > farDistance * farDistance;
    }

    void Tyres(VehicleController v, bool silent, bool player)
    {
        var wheels = v.AllWheels;
        int gravel = 0, mud = 0;
        float slip = 0f;
        for (int i = 0; i < wheels.Count; i++)
        {
            if (!wheels[i].GetGroundHit(out var hit)) continue;
            var surface = TyreSurfaces.Of(hit.Collider);
            if (surface == TyreSurface.Gravel) gravel++;
            else if (surface == TyreSurface.Mud) mud++;
            slip = MathF.Max(slip, MathF.Max(MathF.Abs(hit.ForwardSlip), MathF.Abs(hit.SidewaysSlip)));
        }
        int n = Math.Max(1, wheels.Count);
        // Rolling speed and wheelspin both grind the ground.
        float roll = Math.Clamp(MathF.Abs(v.speed) / MathF.Max(1f, tyreFullSpeed) + 0.5f * Math.Clamp(slip - 0.2f, 0f, 1f), 0f, 1f);
        float pitch = 0.8f + 0.4f * roll;
        float level = silent && MathF.Abs(v.speed) < 1f ? 0f : tyreVolume * roll;
        Drive(gravelSource!, gravelClip, level * gravel / n, pitch, player);
        Drive(mudSource!, mudClip, level * mud / n, pitch * 0.9f, player);
    }

    void Drive(AudioSource source, AudioClip? clip, float volume, float pitch, bool player)
    {
        Place(source, player);
        if (clip is null || volume < 0.002f)
        {
            if (source.IsPlaying) source.Stop();
            return;
        }
        source.Volume = volume;
        source.Pitch = pitch;
        if (source.IsPlaying && ReferenceEquals(source.Clip, clip)) return;
        source.Clip = clip;
        source.Play();
    }

    void Place(AudioSource source, bool player)
    {
        source.Spatial = !player;
        source.MinDistance = nearDistance;
        source.MaxDistance = farDistance;
    }

    void OneShot(AudioClip? clip, float volume, bool player)
    {
        if (clip is null || hitSource is null || !hitSource.IsActiveAndEnabled) return;
        Place(hitSource, player);
        hitSource.PlayOneShot(clip, volume);
    }

    /// <summary>A body or wheel of the vehicle entered a trigger: water splashes, harder the faster it goes.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        var v = vehicle;
        if (v is null || _splashWait > 0f || !other.Object.CompareTag("Water")) return;
        float speed = MathF.Abs(v.speed);
        if (speed < 3f) return;
        _splashWait = 0.6f;
        OneShot(splashClip, Math.Clamp(speed / 30f, 0.35f, 1f), ReferenceEquals(VehicleSettings.activePlayerVehicle, v) && v.canControl);
    }
}
