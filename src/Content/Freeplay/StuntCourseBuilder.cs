using System.Numerics;
using Content.Vehicles;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using static Content.Freeplay.FreeRoamPieces;

namespace Content.Freeplay;

/// <summary>
/// A stunt level: start pad, a ramp up to a raised deck, the arming line, the deck with its
/// hazards over "Terrain" fail slabs, a ramp down and the finish pad. Everything runs along the
/// start's heading.
/// </summary>
public static class StuntCourseBuilder
{
    public const float RampDegrees = 12f, PadLength = 10f, SlabMargin = 8f, DeckThickness = 0.5f;

    /// <summary>The kicker before the floating gap: its length and its rise, metres (about 9 degrees).</summary>
    public const float KickerLength = 5f, KickerRise = 0.8f;

    /// <summary>The floating zone starts this far past the kicker's lip (a jeep's length) and ends this far short of the far deck.</summary>
    public const float ZoneLead = 4f, ZoneTrail = 1.5f;

    /// <summary>A sweeper's bar reaches this share of the deck's width across it.</summary>
    public const float SweepReach = 0.9f;

    /// <summary>The sweepers' push (the spinning bars' speed): slow enough that half a turn leaves time to drive past.</summary>
    public const float SweepTorque = 6000f;

    public static SceneObject Build(Transform parent, string name, StuntLevel data, Func<float, float, float> groundY)
    {
        var level = new SceneObject(name, parent);
        level.SetActive(false);
        var start = data.Start.Position;
        float g = groundY(start.X, start.Z);
        var rot = Heading(data.Start.Heading);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        Vector3 At(float s, float y) => new Vector3(start.X, g, start.Z) + fwd * s + new Vector3(0, y, 0);

        float h = data.DeckHeight, w = data.DeckWidth;
        float run = h / MathF.Tan(RampDegrees * MathF.PI / 180f);
        float deckStart = PadLength + run, deckEnd = deckStart + data.DeckLength;

        Point(level.Transform, "Start", At(0, 1.2f), rot);
        Solid(level.Transform, "StartPadLook", At(0, -0.45f), new Vector3(w + 2, 1f, PadLength * 2), Color.FromHex("#5B6470"), rot);

        Ramp(level.Transform, "RampUp", At(PadLength, 0), At(deckStart, h), w, rot);
        bool gap = data.Hazards.HasFlag(StuntHazards.NoGravityGap);
        float gapLength = MathF.Min(30f, data.DeckLength * 0.3f);
        float mid = (deckStart + deckEnd) * 0.5f;
        if (gap)
        {
            // A kicker at the end of the first deck throws the jeep into the floating zone, which
            // starts a jeep's length past the lip and ends short of the far deck: the jeep must
            // be clear of every deck while it weighs next to nothing, or it sticks where it is.
            float lip = mid - gapLength * 0.5f, far = mid + gapLength * 0.5f;
            Deck(level.Transform, "DeckA", deckStart, lip - KickerLength, At, h, w, rot);
            Ramp(level.Transform, "Kicker", At(lip - KickerLength, h), At(lip, h + KickerRise), w, rot);
            Deck(level.Transform, "DeckB", far, deckEnd, At, h, w, rot);
            float from = lip + ZoneLead, to = far - ZoneTrail;
            var zone = Volume(level.Transform, "NoGravity", "Untagged", At((from + to) * 0.5f, h + 3f), new Vector3(w + 4, 18f, to - from), rot);
            zone.AddComponent<NoGravity>();
            // Hoops at its ends and middle show where the jeep floats.
            for (int i = 0; i < 3; i++) Hoop(zone.Transform, new Vector3(0, -4f, (to - from) * (i * 0.5f - 0.5f)), w + 3f, 9f);
        }
        else
        {
            Deck(level.Transform, "Deck", deckStart, deckEnd, At, h, w, rot);
        }
        Ramp(level.Transform, "RampDown", At(deckEnd, h), At(deckEnd + run, 0), w, rot);

        var arm = Volume(level.Transform, "ArmFailCheck", "Untagged", At(deckStart + 3f, h + 1.5f), new Vector3(w, 3f, 2f), rot);
        arm.AddComponent<StuntMissionFailCheck>();
        // The ground under and beside the deck fails the run; the pads and the ramps' feet do not.
        var slab = Volume(level.Transform, "FailSlab", "Terrain", At(mid, 0.5f), new Vector3(w + SlabMargin * 2, 1f, deckEnd - deckStart), rot);
        Marking(slab.Transform, "Look", new Vector3(0, -0.47f, 0), new Vector3(w + SlabMargin * 2, 0.04f, deckEnd - deckStart), Danger.WithAlpha(255));

        if (data.Hazards.HasFlag(StuntHazards.Spinners))
        {
            var right = Vector3.Transform(Vector3.UnitX, rot);
            Spinner(level.Transform, "SpinnerA", At(deckStart + data.DeckLength * 0.25f, h + 0.6f) - right * (w * 0.5f), w, rot);
            Spinner(level.Transform, "SpinnerB", At(deckStart + data.DeckLength * 0.75f, h + 0.6f) + right * (w * 0.5f), w, rot, -1f);
        }
        if (data.Hazards.HasFlag(StuntHazards.RockSlide)) RockSlide(level.Transform, At(deckEnd - data.DeckLength * 0.2f, h), w, rot);

        var finish = Volume(level.Transform, "Finish", "Untagged", At(deckEnd + run + PadLength * 0.5f, 2f), new Vector3(w + 4, 4f, 4f), rot);
        finish.AddComponent<StuntFinishLevel>();
        var gate = new SceneObject("Gate", finish.Transform);
        gate.Transform.LocalPosition = new Vector3(0, -2f, 0);
        Gate(gate.Transform, w + 4, FinishGreen);
        Solid(level.Transform, "FinishPadLook", At(deckEnd + run + PadLength * 0.5f, -0.45f), new Vector3(w + 2, 1f, PadLength), Color.FromHex("#5B6470"), rot);
        return level;
    }

    /// <summary>The colour of the floating zone's hoops.</summary>
    static readonly Color Floating = Color.FromHex("#8E6CE8");

    /// <summary>A square hoop across the course, standing on its bottom bar at <paramref name="foot"/>; no collider.</summary>
    static void Hoop(Transform parent, Vector3 foot, float width, float height)
    {
        const float bar = 0.25f;
        Pieces.Box(parent, "HoopTop", foot + new Vector3(0, height, 0), new Vector3(width, bar, bar), Floating);
        Pieces.Box(parent, "HoopBottom", foot, new Vector3(width, bar, bar), Floating);
        Pieces.Box(parent, "HoopLeft", foot + new Vector3(-width * 0.5f, height * 0.5f, 0), new Vector3(bar, height, bar), Floating);
        Pieces.Box(parent, "HoopRight", foot + new Vector3(width * 0.5f, height * 0.5f, 0), new Vector3(bar, height, bar), Floating);
    }

    static void Deck(Transform parent, string name, float from, float to, Func<float, float, Vector3> at, float h, float w, Quaternion rot)
    {
        float length = to - from;
        Solid(parent, name, at((from + to) * 0.5f, h - DeckThickness * 0.5f), new Vector3(w, DeckThickness, length), FreeRoamPieces.Deck, rot);
        // Posts under the deck every 10 m, for the look.
        for (float s = from + 2f; s < to; s += 10f)
            Pieces.Box(parent, name + "Post", Vector3.Zero, new Vector3(0.4f, h, 0.4f), Pieces.Steel).Transform.SetPositionAndRotation(at(s, h * 0.5f), rot);
    }

    /// <summary>A ramp whose top surface runs from <paramref name="low"/> to <paramref name="high"/> (world points on its centre line).</summary>
    static void Ramp(Transform parent, string name, Vector3 a, Vector3 b, float w, Quaternion heading)
    {
        var along = b - a;
        float length = along.Length();
        var flat = new Vector2(along.X, along.Z).Length();
        float pitch = -MathF.Atan2(along.Y, flat) * 180f / MathF.PI;
        // Going down the heading is reversed so the ramp's own forward still points along the course.
        var rot = heading * Euler.FromDegrees(pitch, 0, 0);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        Solid(parent, name, (a + b) * 0.5f - up * DeckThickness * 0.5f, new Vector3(w, DeckThickness, length + 0.2f), FreeRoamPieces.Deck, rot);
    }

    /// <summary>
    /// A sweeper: a bar hinged on a post at the deck's edge, turning slowly round it, so it lies
    /// over the deck half of each turn and over the drop the other half. A driver waits for it to
    /// swing out and goes through behind it. At rest it lies along the edge, pointing back.
    /// </summary>
    static void Spinner(Transform parent, string name, Vector3 pivot, float w, Quaternion rot, float direction = 1f)
    {
        float length = w * SweepReach;
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        var bar = Solid(parent, name, pivot - fwd * (length * 0.5f), new Vector3(0.5f, 0.6f, length), Danger, rot);
        Pieces.Box(parent, name + "Post", Vector3.Zero, new Vector3(0.5f, 2.2f, 0.5f), Pieces.Steel).Transform.SetPositionAndRotation(pivot + new Vector3(0, 0.5f, 0), rot);
        var body = bar.AddComponent<Rigidbody>();
        body.Mass = 150f;
        body.AngularDrag = 0.5f;
        body.UseGravity = false;
        var hinge = bar.AddComponent<HingeJoint>();
        hinge.Axis = Vector3.UnitY;
        hinge.Anchor = new Vector3(0, 0, length * 0.5f);
        var spin = bar.AddComponent<StuntRotate>();
        spin.speed = SweepTorque * direction;
        spin.rb = body;
    }

    static void RockSlide(Transform parent, Vector3 at, float w, Quaternion rot)
    {
        var zone = Volume(parent, "RockSlide", "Untagged", at + new Vector3(0, 2f, 0), new Vector3(w + 2, 4f, 30f), rot);
        var slide = zone.AddComponent<LandSlidingScript>();
        var side = Vector3.Transform(Vector3.UnitX, rot);
        var fwd = Vector3.Transform(Vector3.UnitZ, rot);
        slide._spawnPoint = Enumerable.Range(0, 4)
            .Select(i => Point(parent, "StoneSpawn" + i, at + side * (w * 0.5f + 1f) + fwd * (i * 8f - 12f) + new Vector3(0, 9f, 0), Quaternion.Identity).Transform)
            .ToArray();
        var stone = new SceneObject("Stone", parent);
        stone.SetActive(false);
        stone.AddComponent<SphereCollider>().Radius = 0.6f;
        stone.AddComponent<Rigidbody>().Mass = 120f;
        Pieces.Piece(stone.Transform, "Look", StoneMesh, Pieces.Trim, Vector3.Zero);
        slide._stone = stone;
        var warn = new SceneObject("RockSlideWarning", parent);
        warn.Transform.SetPositionAndRotation(at + new Vector3(0, 4f, 0) - fwd * 15f, rot);
        Pieces.Box(warn.Transform, "Sign", Vector3.Zero, new Vector3(3f, 1.2f, 0.12f), Amber);
        warn.SetActive(false);
        slide.popUp = warn;
    }

    static readonly Mesh StoneMesh = MeshFactory.Sphere(0.6f, 4, 6, Stone);
}
