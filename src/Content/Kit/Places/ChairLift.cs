using System.Numerics;
using Content.Kit.Props;
using Platform.Core;
using Platform.Rendering;

namespace Content.Kit.Places;

/// <summary>
/// The chair lift from the bottom station VS2 to the top station VS3: pylons every ~45 m with the
/// cables 9 m over the ground, the two cables from wheel to wheel over each pylon, chairs on both.
/// </summary>
internal static class ChairLift
{
    public static readonly Vector2 Bottom = new(560, 1150), Top = new(700, 1640);
    public const float BottomHeight = 9f, TopHeight = 178f;
    public const float PylonStep = 45f, ChairStep = 14f;

    public static float Heading => MathF.Atan2(Top.X - Bottom.X, Top.Y - Bottom.Y) * 180f / MathF.PI;

    public static readonly FlatPad[] Pads =
    {
        FlatPad.Rect("ChairLift", Bottom.X, Bottom.Y, 8, 10, 16, BottomHeight),
        FlatPad.Rect("ChairLift", Top.X, Top.Y, 8, 10, 16, TopHeight),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        float heading = Heading;
        var bottom = c.Put(k.LiftStation, Bottom.X, Bottom.Y, heading);
        var top = c.Put(k.LiftStation, Top.X, Top.Y, heading + 180f);
        // Where the cable leaves each station's wheel, and over every pylon in between.
        var dir = Vector2.Normalize(Top - Bottom);
        var points = new List<Vector3> { Exit(bottom, dir) };
        float length = Vector2.Distance(Bottom, Top);
        int pylons = Math.Max(1, (int)(length / PylonStep) - 1);
        for (int i = 1; i <= pylons; i++)
        {
            var p = Vector2.Lerp(Bottom, Top, (float)i / (pylons + 1));
            // Where the hill road crosses under the line, the pylon steps up the line off it.
            while (RoadClearance.Blocks(k.LiftPylon, p.X, p.Y, heading, 1f, c.StoryScene)) p += dir * 2f;
            var placed = c.Put(k.LiftPylon, p.X, p.Y, heading);
            points.Add(placed.Position + new Vector3(0, PropKit.LiftCableHeight + 0.15f, 0));
        }
        points.Add(Exit(top, -dir));

        var cable = new PropMesh();
        var right = new Vector3(dir.Y, 0, -dir.X) * (PropKit.LiftCableSpread * 0.5f);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            cable.Beam(points[i] + right, points[i + 1] + right, 0.06f, PropColors.Black);
            cable.Beam(points[i] - right, points[i + 1] - right, 0.06f, PropColors.Black);
        }
        var line = new SceneObject("LiftCable", c.Root);
        var r = line.AddComponent<MeshRenderer>();
        r.Mesh = cable.ToMesh("LiftCable");
        r.Material = PropKit.Material;

        // Chairs along both cables: going up on the right, coming down on the left.
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            int n = Math.Max(1, (int)(Vector3.Distance(a, b) / ChairStep));
            for (int j = 0; j < n; j++)
            {
                var p = Vector3.Lerp(a, b, (j + 0.5f) / n);
                c.Props.Place(k.LiftChair, p + right, heading);
                c.Props.Place(k.LiftChair, p - right, heading + 180f);
            }
        }
    }

    static Vector3 Exit(PropPlacement station, Vector2 dir) =>
        station.Position + new Vector3(dir.X * 3.5f, 1.0f + PropKit.LiftCableHeight - 1.0f, dir.Y * 3.5f);
}
