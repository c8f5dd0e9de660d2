using System.Numerics;
using Content.Kit.Valley;
using Content.World;
using Game.Story;
using Platform.Core;
using Platform.Physics;

namespace Content.Story;

/// <summary>
/// The friends' one-liners on the drive: an invisible volume across the road part-way along a
/// leg of the day's route, under that day's root, so each line is said once on its day.
/// </summary>
public static class DriveTalk
{
    /// <summary>A line said <paramref name="Along"/> of the way by road from one place to the next.</summary>
    public sealed record Line(int Day, string From, string To, float Along, Speaker Who, string Text);

    public static readonly Line[] Lines =
    [
        new(0, "A1", "A2", 0.5f, Speaker.Tamso, "Road trip! I packed snacks for a week."),
        new(0, "A2", "A4", 0.6f, Speaker.Orvel, "Toll plaza ahead. Have the coins ready."),
        new(0, "A6", "A7a", 0.5f, Speaker.Tamso, "Can we stop to eat? I'm starving."),
        new(0, "A7d", "LT1", 0.7f, Speaker.Orvel, "Lake Town. The hotel is by the water."),
        new(1, "BR2", "GF", 0.5f, Speaker.Tamso, "We crossed that? I'm never doubting this jeep again."),
        new(1, "GF", "LT1", 0.5f, Speaker.Orvel, "Mud to the doors. Worth every metre."),
        new(2, "LT1", "BE1", 0.35f, Speaker.Tamso, "I can smell the lake already!"),
        new(2, "LT1", "BE1", 0.8f, Speaker.Orvel, "Boats on the water. Fancy a race?"),
    ];

    /// <summary>Wide enough to span the road and its verges, whichever way it runs.</summary>
    static readonly Vector3 Size = new(22f, 6f, 22f);

    public static void Build(OverlayBuilder overlay, Func<float, float, float> groundY)
    {
        var roads = RoadGraph.For(ValleyScenes.OpenWorld);
        for (int i = 0; i < Lines.Length; i++)
        {
            var line = Lines[i];
            var path = roads.Path(ValleyPlan.Location(line.From).Position, ValleyPlan.Location(line.To).Position);
            if (path is null || path.Count < 2)
            {
                Log.Warn($"Story: no road from {line.From} to {line.To} for the line \"{line.Text}\".");
                continue;
            }
            var at = PointAlong(path, line.Along);
            var volume = new SceneObject($"TextTrigger{i}", overlay.Path($"days[{line.Day}]/DriveTalk").Transform);
            volume.Transform.Position = at with { Y = groundY(at.X, at.Z) + 2f };
            var box = volume.AddComponent<BoxCollider>();
            box.Size = Size;
            box.IsTrigger = true;
            var talk = volume.AddComponent<TextTrigger>();
            talk.s = line.Text;
            talk.Tamso = line.Who == Speaker.Tamso;
            talk.Orvel = line.Who == Speaker.Orvel;
        }
    }

    /// <summary>The point <paramref name="fraction"/> of the way along a polyline, by length.</summary>
    public static Vector3 PointAlong(IReadOnlyList<Vector3> path, float fraction)
    {
        float total = 0f;
        for (int i = 1; i < path.Count; i++) total += Vector3.Distance(path[i - 1], path[i]);
        float want = Math.Clamp(fraction, 0f, 1f) * total;
        for (int i = 1; i < path.Count; i++)
        {
            float d = Vector3.Distance(path[i - 1], path[i]);
            if (want <= d && d > 0f) return Vector3.Lerp(path[i - 1], path[i], want / d);
            want -= d;
        }
        return path[^1];
    }
}
