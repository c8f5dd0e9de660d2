/*
 * Draws the bridge as one mesh on the BridgeDeck object, while collision comes from box colliders
 * on child objects, one per standing span and pier. Build derives a shared heading, pitch and span
 * length from West and East, then lays the spans, the piers and, when broken is set, the slabs on
 * the gorge floor. Boxes enter the mesh at world positions, so c.Root is expected at the origin.
 * Rails and fallen slabs are drawn without colliders.
 */
using System.Numerics;
using Content.Kit.Props;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Places;

/// <summary>
/// The bridge BR over the outflow gorge, from the west abutment (by the "bridge" volume) down to
/// the east abutment. In the story its middle spans have fallen into the gorge; in free roam the deck is whole.
/// </summary>
internal static class BrokenBridge
{
    public static readonly Vector3 West = new(-596, 25, 249);
    public static readonly Vector3 East = new(-523, 21, 239.5f);
    public const int Spans = 12;
    public const float Width = 6f;
    /// <summary>Spans missing in the story (indices from the west).</summary>
    public const int FirstFallen = 5, LastFallen = 7;

    /// <summary>
    /// Must stay below West and East, because static initialisers run in textual order. Each disc
    /// is centred about 8 m beyond its abutment with radius 12, so it reaches some 4 m under the
    /// deck.
    /// </summary>
    public static readonly FlatPad[] Pads =
    {
        FlatPad.Disc("BrokenBridge", West.X - 8, West.Z + 1, 12, West.Y),
        FlatPad.Disc("BrokenBridge", East.X + 8, East.Z - 1, 12, East.Y),
    };

    public static void Build(PlaceContext c, bool broken)
    {
        var m = new PropMesh();
        var along = East - West;
        float heading = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
        float flat = new Vector2(along.X, along.Z).Length();
        // Positive pitch tips the deck down towards the east, hence the minus: 4 m of fall over
        // 73.6 m gives about 3.1 degrees.
        float pitch = MathF.Atan2(-along.Y, flat) * 180f / MathF.PI;
        var rotation = Euler.FromDegrees(pitch, heading, 0);
        float spanLength = along.Length() / Spans;
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        var deck = new SceneObject("BridgeDeck", c.Root);
        for (int i = 0; i < Spans; i++)
        {
            if (broken && i >= FirstFallen && i <= LastFallen) continue;
            // Lowered by half the slab's 0.5 m thickness, so the deck's top runs along the line
            // from West to East.
            var mid = West + along * ((i + 0.5f) / Spans) - new Vector3(0, 0.25f, 0);
            m.Box(mid, new Vector3(Width, 0.5f, spanLength + 0.02f), rotation, PropColors.Concrete);
            foreach (float s in new[] { -1f, 1f })
            {
                var rail = mid + side * (s * (Width * 0.5f - 0.1f)) + new Vector3(0, 0.8f, 0);
                m.Box(rail, new Vector3(0.12f, 0.12f, spanLength), rotation, PropColors.SteelLight);
                m.Box(rail - new Vector3(0, 0.4f, 0), new Vector3(0.1f, 0.8f, 0.1f), rotation, PropColors.Steel);
            }
            var span = new SceneObject("Span" + i, deck.Transform);
            span.Transform.SetPositionAndRotation(mid, rotation);
            span.AddComponent<BoxCollider>().Size = new Vector3(Width, 0.5f, spanLength);
        }
        // Piers at every other joint, from the gorge floor to under the deck.
        for (int i = 2; i < Spans; i += 2)
        {
            var top = West + along * ((float)i / Spans) - new Vector3(0, 0.5f, 0);
            float ground = c.GroundY(top.X, top.Z);
            if (top.Y - ground < 1f) continue;
            // The extra metre sinks the foot into the ground: with top.Y 22 and ground 10, h is 13
            // and the pier runs from 9 to 22.
            float h = top.Y - ground + 1f;
            m.Box(new Vector3(top.X, ground - 1f + h * 0.5f, top.Z), new Vector3(Width * 0.7f, h, 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f), PropColors.ConcreteDark);
            var pier = new SceneObject("Pier" + i, deck.Transform);
            pier.Transform.SetPositionAndRotation(new Vector3(top.X, ground - 1f + h * 0.5f, top.Z), Euler.FromDegrees(0, heading, 0));
            pier.AddComponent<BoxCollider>().Size = new Vector3(Width * 0.7f, h, 1.4f);
        }
        if (broken)
        {
            // The fallen spans lie broken on the gorge floor.
            for (int i = FirstFallen; i <= LastFallen; i++)
            {
                var mid = West + along * ((i + 0.5f) / Spans);
                float ground = c.GroundY(mid.X, mid.Z);
                // Spans 5, 6 and 7 get pitch offsets of -14, 0 and 14 degrees, heading offsets of
                // -9, 12 and -9, and rolls of -6, 2 and 10, so no two lie alike.
                var tilt = Euler.FromDegrees(pitch + (i - FirstFallen - 1) * 14f, heading + (i % 2 == 0 ? 12f : -9f), (i - FirstFallen) * 8f - 6f);
                m.Box(new Vector3(mid.X, ground + 0.6f, mid.Z), new Vector3(Width, 0.5f, spanLength * 0.9f), tilt, PropColors.Concrete.Scaled(0.85f));
            }
        }
        var r = deck.AddComponent<MeshRenderer>();
        r.Mesh = m.ToMesh(broken ? "BridgeBroken" : "Bridge");
        r.Material = PropKit.Material;
        c.Put(c.Kit.SignWarning, West.X - 8, West.Z - 5, 100f);
    }
}
