using System.Numerics;
using Content.Kit.Places;
using Content.Kit.Valley;
using Content.Story.Cutscenes;
using Platform.Core;

namespace Game.Tests.Story;

/// <summary>
/// The story's camera paths over the valley as built: sampled leg by leg, the camera stays above
/// the ground and outside every solid prop of every place.
/// </summary>
public sealed class CutscenePathTests : IDisposable
{
    const float AboveGround = 0.8f, OffProps = 0.3f, Step = 0.5f;

    public CutscenePathTests()
    {
        Log.ToConsole = false;
        Platform.Hosting.Engine.Reset();
    }

    public void Dispose() => Platform.Hosting.Engine.Reset();

    public static TheoryData<string> Paths()
    {
        var data = new TheoryData<string>();
        foreach (var (plan, _, _) in CutsceneTable.Rows) data.Add(plan.Field);
        return data;
    }

    // The drawn bounds of every solid prop of the story scene's places: world to box space (unscaled) and its half size with the margin.
    static readonly Lazy<List<(Matrix4x4 ToLocal, Vector3 Half, string Name)>> Solids = new(() =>
    {
        var ground = ValleyTerrain.Shared;
        var list = new List<(Matrix4x4, Vector3, string)>();
        foreach (var place in Places.BuildShared(new SceneObject("Root"), ground.HeightAt, storyScene: true))
            foreach (var p in place.Props.Placements.Where(p => p.Template.Colliders.Count > 0))
            {
                // The whole drawn shape counts (a roof reaches higher than the walls' collider).
                var bounds = p.Template.Mesh.Bounds;
                var world = Matrix4x4.CreateTranslation((bounds.Min + bounds.Max) * 0.5f) * Matrix4x4.CreateScale(p.Scale)
                    * Matrix4x4.CreateFromQuaternion(Euler.FromDegrees(0, p.Heading, 0)) * Matrix4x4.CreateTranslation(p.Position);
                Matrix4x4.Invert(world, out var toLocal);
                list.Add((toLocal, (bounds.Max - bounds.Min) * 0.5f + new Vector3(OffProps / p.Scale), $"{place.Name}'s {p.Template.Name}"));
            }
        return list;
    });

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_camera_stays_above_the_ground_and_outside_every_building(string field)
    {
        var plan = CutsceneTable.Rows.Single(r => r.Plan.Field == field).Plan;
        var ground = ValleyTerrain.Shared;
        var marks = new[] { plan.Start }.Concat(plan.Shots).Select(s => CutsceneBuilder.OnGround(s.Eye, ground.HeightAt)).ToArray();
        var faults = new List<string>();
        for (int leg = 0; leg + 1 < marks.Length; leg++)
        {
            int n = Math.Max(1, (int)(Vector3.Distance(marks[leg], marks[leg + 1]) / Step));
            for (int i = 0; i <= n; i++)
            {
                var eye = Vector3.Lerp(marks[leg], marks[leg + 1], i / (float)n);
                float clear = eye.Y - ground.HeightAt(eye.X, eye.Z);
                if (clear < AboveGround) faults.Add($"leg {leg}: {clear:0.0} m over the ground at ({eye.X:0}, {eye.Z:0})");
                foreach (var (toLocal, half, name) in Solids.Value)
                {
                    var q = Vector3.Transform(eye, toLocal);
                    if (MathF.Abs(q.X) < half.X && MathF.Abs(q.Y) < half.Y && MathF.Abs(q.Z) < half.Z) faults.Add($"leg {leg}: inside {name} at ({eye.X:0}, {eye.Y:0}, {eye.Z:0})");
                }
            }
        }
        Assert.True(faults.Count == 0, $"{field}:\n" + string.Join("\n", faults.Distinct().Take(20)));
    }
}
