using System.Numerics;
using Content.Kit.Props;
using Platform.Core;
using Platform.Rendering;

namespace Content.Kit.Places;

/// <summary>
/// The chair lift from the bottom station VS2 to the top station VS3: pylons every ~45 m with the
/// cables 9 m over the ground, the two cables from wheel to wheel over each pylon, and chairs
/// riding the loop up one cable and down the other.
/// </summary>
internal static class ChairLift
{
    public static readonly Vector2 Bottom = new(560, 1150), Top = new(700, 1640);
    public const float BottomHeight = 9f, TopHeight = 178f;
    public const float PylonStep = 45f, ChairStep = 14f;
    /// <summary>How fast the cable runs (m/s), a fixed-grip chair lift's steady pace.</summary>
    public const float ChairSpeed = 2.2f;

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

        // The chairs ride the loop: up on the right cable, round the top wheel, down on the left, round the bottom wheel.
        var chairs = new SceneObject("LiftChairs", c.Root);
        var batch = chairs.AddComponent<MeshInstances>();
        batch.Mesh = k.LiftChair.Mesh;
        batch.Material = PropKit.Material;
        batch.FollowDensity = false;
        batch.Moving = true;
        var ride = chairs.AddComponent<ChairLiftChairs>();
        ride.Loop = CableLoop(points, right, dir);
        ride.Spacing = ChairStep;
        ride.Speed = ChairSpeed;
        ride.Place();
    }

    /// <summary>The closed path of the chairs' grips (world): up the right cable, half round each station's wheel.</summary>
    static Vector3[] CableLoop(List<Vector3> points, Vector3 right, Vector2 dir)
    {
        var loop = new List<Vector3>();
        var ahead = new Vector3(dir.X, 0, dir.Y);
        foreach (var p in points) loop.Add(p + right);
        Turn(loop, points[^1], right, ahead);
        for (int i = points.Count - 1; i >= 0; i--) loop.Add(points[i] - right);
        Turn(loop, points[0], -right, -ahead);
        return loop.ToArray();
    }

    // Half a turn about a wheel centre, from the side 'from' over the side 'over' to the other side.
    static void Turn(List<Vector3> loop, Vector3 centre, Vector3 from, Vector3 over)
    {
        float r = from.Length();
        var outward = Vector3.Normalize(over) * r;
        const int Steps = 6;
        for (int i = 1; i < Steps; i++)
        {
            float a = MathF.PI * i / Steps;
            loop.Add(centre + from * MathF.Cos(a) + outward * MathF.Sin(a));
        }
    }

    static Vector3 Exit(PropPlacement station, Vector2 dir) =>
        station.Position + new Vector3(dir.X * 3.5f, 1.0f + PropKit.LiftCableHeight - 1.0f, dir.Y * 3.5f);
}
