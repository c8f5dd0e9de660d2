/*
 * Builds the chair lift on a simple hill and checks its moving chairs against the cable loop.
 * ChairLiftChairs holds the loop, the offset and the chair positions, while MeshInstances holds
 * the transforms that are drawn, so the first test compares the two after time has passed. The
 * second test needs no time and checks the loop's shape from the starting positions.
 */
using System.Numerics;
using Content.Kit.Places;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.World;

public sealed class ChairLiftTests : WorldFixture
{
    /// <summary>
    /// Level at 8 up to z 1150, then rising 0.35 per metre: z 1250 gives 8 + 100 * 0.35 = 43.
    /// </summary>
    static float Hill(float x, float z) => 8f + MathF.Max(0f, z - 1150f) * 0.35f;

    static (ChairLiftChairs Ride, MeshInstances Batch) BuildLift()
    {
        var place = Places.Build(Places.All.Single(p => p.Name == "ChairLift"), new SceneObject("Root"), Hill, storyScene: true);
        var chairs = place.Object.Transform.FindChild("LiftChairs")!.Object;
        return (chairs.GetComponent<ChairLiftChairs>()!, chairs.GetComponent<MeshInstances>()!);
    }

    /// <summary>
    /// Projects the point onto each segment, clamps it to the segment's ends and keeps the smallest
    /// distance. The modulo joins the last point to the first. Neighbouring points must differ,
    /// because the squared segment length is a divisor.
    /// </summary>
    static float DistanceToLoop(Vector3[] loop, Vector3 p)
    {
        float best = float.MaxValue;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var ab = loop[(i + 1) % loop.Length] - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }

    [Fact]
    public void The_chairs_ride_round_the_cable_loop_at_a_steady_speed()
    {
        var (ride, batch) = BuildLift();
        Assert.True(ride.ChairCount > 40, $"only {ride.ChairCount} chairs on a lift of {ride.Length:0} m of cable");
        Assert.Equal(ride.ChairCount, batch.Transforms.Count);
        Assert.True(batch.Moving, "the chairs' batch is rebuilt in place as they move");
        var loop = ride.Loop;
        float start = ride.Offset;
        var before = Enumerable.Range(0, ride.ChairCount).Select(ride.ChairPosition).ToArray();

        Seconds(5f);

        // Adding the length before the modulo handles an offset that wrapped round: on a 1000 m
        // loop, going from 995 to 10 gives (10 - 995 + 1000) % 1000 = 15.
        float advanced = (ride.Offset - start + ride.Length) % ride.Length;
        Assert.InRange(advanced, ChairLift.ChairSpeed * 4.9f, ChairLift.ChairSpeed * 5.1f);
        for (int i = 0; i < ride.ChairCount; i++)
        {
            var p = ride.ChairPosition(i);
            Assert.True(DistanceToLoop(loop, p) < 0.01f, $"chair {i} at {p} is off the cable");
            // Five seconds of travel are checked against four seconds' worth, because the straight
            // distance is shorter than the path for a chair rounding a station.
            Assert.True(Vector3.Distance(p, before[i]) > ChairLift.ChairSpeed * 4f, $"chair {i} moved only {Vector3.Distance(p, before[i]):0.0} m");
            // The drawn chair is where the ride says it is.
            Assert.True(Vector3.Distance(batch.Transforms[i].Translation, p) < 0.01f, $"chair {i} is drawn at {batch.Transforms[i].Translation}, not {p}");
        }
    }

    [Fact]
    public void The_loop_runs_up_one_cable_and_down_the_other_round_both_stations()
    {
        var (ride, _) = BuildLift();
        var loop = ride.Loop;
        // The station points are flat, so their Y is the world's Z.
        var bottom = new Vector3(ChairLift.Bottom.X, 0, ChairLift.Bottom.Y);
        var top = new Vector3(ChairLift.Top.X, 0, ChairLift.Top.Y);
        var uphill = Vector3.Normalize(top - bottom);
        // A quarter turn in the ground plane: uphill along +Z gives right along +X.
        var right = new Vector3(uphill.Z, 0, -uphill.X);
        float half = ride.Length * 0.5f;
        // A quarter of the way round is on the way up, on the right cable; three quarters is on the way down, on the left.
        foreach (var (at, side) in new[] { (0.25f, 1f), (0.75f, -1f) })
        {
            int chair = (int)(at * ride.ChairCount);
            var p = ride.ChairPosition(chair);
            // The signed distance from the centre line, positive to the right going up. Multiplied
            // by side it must be positive on both cables: -2 on the way down becomes 2.
            float across = Vector3.Dot(p - bottom, right);
            Assert.True(across * side > 0.5f, $"the chair {at:0.00} of the way round is {across:0.00} m across the line");
        }
        // The far ends of the loop are at the two stations.
        float nearest = loop.Min(p => Vector2.Distance(new Vector2(p.X, p.Z), ChairLift.Top));
        Assert.True(nearest < 6f, $"the loop turns {nearest:0.0} m from the top station");
        nearest = loop.Min(p => Vector2.Distance(new Vector2(p.X, p.Z), ChairLift.Bottom));
        Assert.True(nearest < 6f, $"the loop turns {nearest:0.0} m from the bottom station");
        Assert.True(half > Vector2.Distance(ChairLift.Bottom, ChairLift.Top), "each way is at least the line's length");
    }
}
