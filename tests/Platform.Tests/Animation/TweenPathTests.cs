/*
 * Checks TweenPath, a curve through given points that is sampled by fraction of its length, and
 * the tween that moves a transform along it. Most tests query the path directly; the movement test
 * steps frames and reads position and facing.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public sealed class TweenPathTests : EngineFixture
{
    static readonly Vector3[] Points =
    {
        new(0, 0, 0), new(5, 0, 2), new(10, 1, 0), new(12, 1, -6), new(8, 0, -10),
    };

    [Fact]
    public void A_path_passes_through_each_of_its_points()
    {
        var path = new TweenPath(Points);
        // The points are unevenly spaced, so FractionAtPoint has to supply each one's place along
        // the length; i / 4 would miss the inner ones.
        for (int i = 0; i < Points.Length; i++)
        {
            var at = path.PointOnPath(path.FractionAtPoint(i));
            Assert.True(Vector3.Distance(Points[i], at) < 1e-3f, $"point {i}: {at} instead of {Points[i]}");
        }
        Assert.Equal(Points[0], path.PointOnPath(0));
        Assert.True(Vector3.Distance(Points[^1], path.PointOnPath(1)) < 1e-4f);
    }

    [Fact]
    public void Equal_fractions_cover_equal_distances()
    {
        // The middle point lies at a tenth of the length. Sampling by point index would give X = 1
        // at one half, sampling by distance gives 5.
        var path = new TweenPath(new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(10, 0, 0));
        Assert.Equal(5f, path.PointOnPath(0.5f).X, 1);
        Assert.Equal(10f, path.Length, 1);
    }

    [Fact]
    public void Moving_along_a_path_ends_at_its_last_point_facing_along_it()
    {
        var t = new SceneObject("Sign").Transform;
        int ended = 0;
        var path = new TweenPath(new Vector3(0, 0, 0), new Vector3(0, 0, 5), new Vector3(0, 0, 10));
        Tween.MoveAlongPath(t, path, 1f, orientToPath: true, onComplete: () => ended++);
        Frames(30);
        // Halfway in time is halfway along the path here; out-quad easing would already be at 7.5.
        Assert.InRange(t.Position.Z, 4.8f, 5.2f);
        Assert.True(Vector3.Dot(t.Forward, Vector3.UnitZ) > 0.999f, $"facing {t.Forward}");
        // One frame more than the second needs, to absorb rounding in the summed steps.
        Frames(31);
        Assert.Equal(new Vector3(0, 0, 10), t.Position);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_path_through_transforms_uses_their_world_positions()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        b.Position = new Vector3(3, 0, 4);
        var path = TweenPath.Through(new[] { a, b });
        Assert.Equal(5f, path.Length, 2);
    }
}
