using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Shell;

/// <summary>
/// The crow of the title backdrop: it pecks, hops a few steps and now and then flies to another
/// spot of the ring around the hill top. The title figure's head follows it.
/// </summary>
public sealed class TitleCrow : Component
{
    /// <summary>Centre of the ring the crow keeps to (world space, metres).</summary>
    public Vector3 centre;
    public float innerRadius = 3.5f, outerRadius = 8f;
    public Transform? head, wingLeft, wingRight;
    /// <summary>Plays a clatter when the crow lands (may be empty).</summary>
    public SoundPlayer? clatter;

    [NotCloned] readonly Random _dice = new(11);

    /// <summary>True while the crow is in the air.</summary>
    public bool Flying { get; private set; }

    protected override void OnFirstFrame()
    {
        Transform.Position = Grounded(Transform.Position);
        StartSequence(Live());
    }

    float Ground(float x, float z) => RenderSettings.GroundHeight?.Invoke(x, z) ?? centre.Y;

    Vector3 Grounded(Vector3 p) => new(p.X, Ground(p.X, p.Z), p.Z);

    float Range(float a, float b) => a + (float)_dice.NextDouble() * (b - a);

    IEnumerator<Wait?> Live()
    {
        while (true)
        {
            int pecks = _dice.Next(1, 4);
            for (int i = 0; i < pecks; i++)
            {
                var peck = Peck();
                while (peck.MoveNext()) yield return peck.Current;
                yield return Wait.Seconds(Range(0.2f, 0.9f));
            }
            if (_dice.NextDouble() < 0.3)
            {
                var fly = Fly();
                while (fly.MoveNext()) yield return fly.Current;
            }
            else
            {
                int hops = _dice.Next(1, 5);
                TurnBy(Range(-70f, 70f));
                for (int i = 0; i < hops; i++)
                {
                    var hop = Hop();
                    while (hop.MoveNext()) yield return hop.Current;
                }
            }
        }
    }

    void TurnBy(float degrees)
    {
        var flat = new Vector2(Transform.Position.X - centre.X, Transform.Position.Z - centre.Z);
        float distance = flat.Length();
        // Outside the ring (or too close to the jeep) it turns back towards the middle of the ring.
        if (distance > outerRadius || distance < innerRadius)
        {
            float ring = (innerRadius + outerRadius) * 0.5f;
            var aim = distance > 1e-3f ? flat / distance * ring : new Vector2(ring, 0);
            Face(new Vector3(centre.X + aim.X, 0, centre.Z + aim.Y));
            return;
        }
        Transform.Rotation = Euler.FromDegrees(0, degrees, 0) * Transform.Rotation;
    }

    void Face(Vector3 target)
    {
        var d = target - Transform.Position;
        d.Y = 0;
        if (d.LengthSquared() > 1e-6f) Transform.Rotation = Euler.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    IEnumerator<Wait?> Peck()
    {
        if (head is null) yield break;
        var rest = head.LocalRotation;
        for (float t = 0; t < 0.3f; t += Clock.Delta)
        {
            float dip = MathF.Sin(t / 0.3f * MathF.PI) * 50f;
            head.LocalRotation = rest * Euler.FromDegrees(dip, 0, 0);
            yield return Wait.NextFrame;
        }
        head.LocalRotation = rest;
    }

    IEnumerator<Wait?> Hop()
    {
        var from = Transform.Position;
        var to = Grounded(from + Transform.Forward * Range(0.25f, 0.5f));
        for (float t = 0; t < 1f; t += Clock.Delta / 0.22f)
        {
            var p = Vector3.Lerp(from, to, t);
            p.Y += 0.15f * 4f * t * (1f - t);
            Transform.Position = p;
            yield return Wait.NextFrame;
        }
        Transform.Position = to;
        yield return Wait.Seconds(Range(0.05f, 0.25f));
    }

    IEnumerator<Wait?> Fly()
    {
        float angle = Range(0f, MathF.Tau);
        float radius = Range(innerRadius + 0.5f, outerRadius);
        var to = Grounded(new Vector3(centre.X + MathF.Cos(angle) * radius, 0, centre.Z + MathF.Sin(angle) * radius));
        var from = Transform.Position;
        Face(to);
        float seconds = Math.Clamp(Vector3.Distance(from, to) / 3.5f, 1f, 3f);
        float height = Range(1.5f, 3f);
        Flying = true;
        var restLeft = wingLeft?.LocalRotation ?? Quaternion.Identity;
        var restRight = wingRight?.LocalRotation ?? Quaternion.Identity;
        var folded = wingLeft?.LocalScale ?? Vector3.One;
        // Folded wings are short along the sides; in the air they open to full span.
        if (wingLeft is not null) wingLeft.LocalScale = Vector3.One;
        if (wingRight is not null) wingRight.LocalScale = Vector3.One;
        float flap = 0;
        for (float t = 0; t < 1f; t += Clock.Delta / seconds)
        {
            var p = Vector3.Lerp(from, to, t);
            p.Y += height * 4f * t * (1f - t);
            Transform.Position = p;
            flap += Clock.Delta * 9f * MathF.Tau;
            float beat = MathF.Sin(flap) * 55f;
            if (wingLeft is not null) wingLeft.LocalRotation = restLeft * Euler.FromDegrees(0, 0, -beat);
            if (wingRight is not null) wingRight.LocalRotation = restRight * Euler.FromDegrees(0, 0, beat);
            yield return Wait.NextFrame;
        }
        Transform.Position = to;
        if (wingLeft is not null) { wingLeft.LocalRotation = restLeft; wingLeft.LocalScale = folded; }
        if (wingRight is not null) { wingRight.LocalRotation = restRight; wingRight.LocalScale = folded; }
        Flying = false;
        // Landing on the gravel of the hill top.
        clatter?.PlaySound(1);
    }
}
