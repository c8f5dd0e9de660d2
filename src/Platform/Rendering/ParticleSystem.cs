using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Camera-facing billboards (dust, mud spray, smoke, splashes) simulated in world space each
/// frame in game time. Emits <see cref="Rate"/> per second while playing and emitting, plus
/// bursts from <see cref="Emit"/>. Particles fly from the object along its forward (+Z) axis,
/// spread by <see cref="SpreadAngle"/>.
/// </summary>
public sealed class ParticleSystem : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;
    [NotCloned] Particle[] _particles = Array.Empty<Particle>();
    [NotCloned] int _count;
    [NotCloned] float _emitDebt;
    [NotCloned] uint _rng = 2463534242u;
    [NotCloned] bool _playing;

    /// <summary>Billboard edge at birth (m).</summary>
    public float StartSize { get; set; } = 0.5f;
    /// <summary>Size at death as a multiple of the start size.</summary>
    public float EndSizeFactor { get; set; } = 2f;
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;
    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1.5f;
    public Color StartColor { get; set; } = new(200, 190, 170, 200);
    /// <summary>Colour reached at death (alpha 0 fades out).</summary>
    public Color EndColor { get; set; } = new(200, 190, 170, 0);
    /// <summary>Start speed (m/s).</summary>
    public float Speed { get; set; } = 2f;
    /// <summary>Cone half-angle in degrees around forward.</summary>
    public float SpreadAngle { get; set; } = 25f;
    /// <summary>Multiple of 9.81 m/s² pulling down (negative floats up).</summary>
    public float Gravity { get; set; }
    /// <summary>Velocity kept per second (1 = no drag).</summary>
    public float Damping { get; set; } = 0.6f;
    /// <summary>Most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 200;
    /// <summary>Starts playing when activated.</summary>
    public bool PlayOnActivate { get; set; } = true;
    /// <summary>Continuous emission on or off (bursts still work).</summary>
    public bool Emitting { get; set; } = true;
    /// <summary>Optional texture (round puff); plain quads when null.</summary>
    public Texture? Texture { get; set; }

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    public bool IsPlaying => _playing;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles (for the backend).</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play() => _playing = true;

    /// <summary>Stops emitting; live particles finish their lives. With <paramref name="clear"/> they vanish at once.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
    }

    public void Clear() => _count = 0;

    /// <summary>A burst of <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        Ensure();
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn();
    }

    /// <summary>Colour of a particle from its age.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Lifetime > 0 ? p.Age / p.Lifetime : 1);

    /// <summary>Edge length of a particle from its age (m).</summary>
    public float SizeOf(in Particle p)
    {
        float t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1;
        return p.Size * (1 + (EndSizeFactor - 1) * t);
    }

    void Ensure()
    {
        int max = Math.Max(1, MaxParticles);
        if (_particles.Length != max)
        {
            Array.Resize(ref _particles, max);
            _count = Math.Min(_count, max);
        }
    }

    void Spawn()
    {
        float spread = SpreadAngle * MathF.PI / 180f;
        float a = Next() * MathF.Tau;
        float cosT = 1 - Next() * (1 - MathF.Cos(spread));
        float sinT = MathF.Sqrt(MathF.Max(0, 1 - cosT * cosT));
        var local = new Vector3(MathF.Cos(a) * sinT, MathF.Sin(a) * sinT, cosT);
        var dir = Transform.TransformDirection(local);
        _particles[_count++] = new Particle
        {
            Position = Transform.Position,
            Velocity = dir * Speed * (0.8f + 0.4f * Next()),
            Age = 0,
            Lifetime = Lifetime * (0.8f + 0.4f * Next()),
            Size = StartSize * (0.8f + 0.4f * Next()),
        };
    }

    float Next()
    {
        _rng ^= _rng << 13;
        _rng ^= _rng >> 17;
        _rng ^= _rng << 5;
        return (_rng & 0xFFFFFF) / 16777216f;
    }

    protected internal override void OnActivate()
    {
        RenderRegistry.Particles.Add(this);
        if (PlayOnActivate) _playing = true;
    }

    protected internal override void OnDeactivate() => RenderRegistry.Particles.Remove(this);

    protected internal override void OnFrame()
    {
        Ensure();
        float dt = Clock.Delta;
        if (dt <= 0) return;
        var gravity = new Vector3(0, -9.81f * Gravity * dt, 0);
        float keep = MathF.Pow(Math.Clamp(Damping, 0, 1), dt);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
        }
        if (_playing && Emitting && Rate > 0)
        {
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                if (_count < _particles.Length) Spawn();
            }
        }
        else _emitDebt = 0;
    }
}
