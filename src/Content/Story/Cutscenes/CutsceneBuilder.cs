using System.Numerics;
using Content.Shell;
using Game.Guidance;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Content.Story.Cutscenes;

/// <summary>
/// Turns a <see cref="CutscenePlan"/> into its root: hidden, with its own camera drawn over the
/// game's, the camera path (<see cref="TweenCutscene"/>), and one clip of the plan's length that
/// walks the cast and swaps the captions. The root's <see cref="Animation"/> is what the scripts
/// that hold a clip player show.
/// </summary>
public static class CutsceneBuilder
{
    /// <summary>Above the chase, walk and garage cameras.</summary>
    public const float CameraDepth = 10f;

    public static SceneObject Build(CutscenePlan plan, CutsceneKit kit, Func<float, float, float> groundY)
    {
        var root = new SceneObject(plan.Field);
        root.SetActive(false);
        root.AddComponent<Game.Story.CutsceneOnScreen>();
        var cam = Camera(root);

        var marks = new SceneObject("Path", root.Transform);
        var start = Mark(marks.Transform, "Start", plan.Start, groundY);
        var restart = root.AddComponent<CutsceneRestart>();
        var path = root.AddComponent<TweenCutscene>();
        path.CutsceneCam = cam.Transform;
        for (int i = 0; i < plan.Shots.Length; i++)
        {
            path.Positions.Add(Mark(marks.Transform, $"Shot{i}", plan.Shots[i], groundY));
            path.EachTweenTime.Add(plan.Shots[i].Seconds);
        }
        restart.cam = cam.Transform;
        restart.start = start;
        restart.path = path;
        cam.Transform.SetPositionAndRotation(start.Position, start.Rotation);

        var clip = new AnimationClip(plan.Field, plan.Length);
        Cast(root, clip, plan.Moves, kit, groundY);
        CaptionCard.Build(root, clip, plan.Captions, plan.Skippable);
        var anim = root.AddComponent<Animation>();
        anim.Clip = clip;
        anim.AutoPlay = true;
        return root;
    }

    /// <summary>The cutscene's camera, a child of <paramref name="root"/>.</summary>
    public static SceneObject Camera(SceneObject root)
    {
        var cam = new SceneObject("Camera", root.Transform);
        var c = cam.AddComponent<Camera>();
        c.Depth = CameraDepth;
        c.FieldOfView = 50f;
        c.Far = 1500f;
        return cam;
    }

    /// <summary>A camera mark: at the shot's eye, looking at its point.</summary>
    public static Transform Mark(Transform parent, string name, Shot shot, Func<float, float, float> groundY)
    {
        var mark = new SceneObject(name, parent).Transform;
        mark.Position = OnGround(shot.Eye, groundY);
        mark.LookAt(OnGround(shot.Look, groundY));
        return mark;
    }

    /// <summary>A point whose Y is metres above the ground at its X, Z.</summary>
    public static Vector3 OnGround(Vector3 p, Func<float, float, float> groundY) => new(p.X, groundY(p.X, p.Z) + p.Y, p.Z);

    /// <summary>Builds the moving figures under "Cast" and keys their routes into <paramref name="clip"/>.</summary>
    public static void Cast(SceneObject root, AnimationClip clip, Move[] moves, CutsceneKit kit, Func<float, float, float> groundY)
    {
        var cast = new SceneObject("Cast", root.Transform);
        foreach (var m in moves)
        {
            bool walks = m.Keys.Length > 1;
            var figure = kit.Build(cast.Transform, m.Name, m.Cast, walks);
            string at = "Cast/" + m.Name;
            var positions = new (float, Vector3)[m.Keys.Length];
            var turns = new (float, Quaternion)[m.Keys.Length];
            float heading = m.Heading;
            for (int i = 0; i < m.Keys.Length; i++)
            {
                var (t, x, z) = m.Keys[i];
                // Boats ride the lake's surface; everyone else stands on the ground.
                float y = m.Cast == Content.Story.Cutscenes.Cast.Boat ? 0.1f : groundY(x, z);
                positions[i] = (t, new Vector3(x, y, z));
                if (i + 1 < m.Keys.Length)
                {
                    var (_, nx, nz) = m.Keys[i + 1];
                    if (MathF.Abs(nx - x) + MathF.Abs(nz - z) > 0.01f) heading = MathF.Atan2(nx - x, nz - z) * 180f / MathF.PI;
                }
                turns[i] = (t, Euler.FromDegrees(0, heading, 0));
            }
            figure.Transform.Position = positions[0].Item2;
            figure.Transform.Rotation = turns[0].Item2;
            clip.Position(at, Interpolation.Linear, positions);
            clip.Rotation(at, Interpolation.Linear, turns);
            if (m.Show > 0f || m.Hide >= 0f)
            {
                var keys = new List<(float, bool)> { (0f, m.Show <= 0f) };
                if (m.Show > 0f) keys.Add((m.Show, true));
                if (m.Hide >= 0f) keys.Add((m.Hide, false));
                clip.Active(at, keys.ToArray());
            }
        }
    }
}
