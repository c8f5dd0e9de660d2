using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Moves, turns and scales transforms (or any value) over a time with easing. Tweens run in
/// game time after the frame's sequences; the start value is read when the tween starts.
/// A tween on a destroyed object ends silently. Durations in seconds; positions in metres
/// (world unless the name says Local). The default easing is <see cref="Ease.OutQuad"/>.
/// </summary>
public static class Tween
{
    /// <summary>Moves to a world position.</summary>
    public static TweenHandle Move(Transform transform, Vector3 target, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.Move, transform, seconds, ease, onComplete);
        r.ToPosition = target;
        return new TweenHandle(r);
    }

    /// <summary>Moves to a local position (parent space).</summary>
    public static TweenHandle MoveLocal(Transform transform, Vector3 target, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.MoveLocal, transform, seconds, ease, onComplete);
        r.ToPosition = target;
        return new TweenHandle(r);
    }

    /// <summary>Turns to a world rotation.</summary>
    public static TweenHandle Rotate(Transform transform, Quaternion target, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.Rotate, transform, seconds, ease, onComplete);
        r.ToRotation = target;
        return new TweenHandle(r);
    }

    /// <summary>Turns to world Euler angles in degrees.</summary>
    public static TweenHandle Rotate(Transform transform, Vector3 eulerDegrees, float seconds, Ease ease = default, Action? onComplete = null) =>
        Rotate(transform, Euler.FromDegrees(eulerDegrees), seconds, ease, onComplete);

    /// <summary>Turns to a local rotation.</summary>
    public static TweenHandle RotateLocal(Transform transform, Quaternion target, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.RotateLocal, transform, seconds, ease, onComplete);
        r.ToRotation = target;
        return new TweenHandle(r);
    }

    /// <summary>Scales to a local scale.</summary>
    public static TweenHandle Scale(Transform transform, Vector3 target, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.Scale, transform, seconds, ease, onComplete);
        r.ToPosition = target;
        return new TweenHandle(r);
    }

    /// <summary>Moves and turns together to another transform's current world position and rotation (camera moves).</summary>
    public static TweenHandle MoveTo(Transform transform, Transform target, float seconds, Ease ease = default, Action? onComplete = null) =>
        MoveRotate(transform, target.Position, target.Rotation, seconds, ease, onComplete);

    /// <summary>Moves and turns together to a world position and rotation.</summary>
    public static TweenHandle MoveRotate(Transform transform, Vector3 position, Quaternion rotation, float seconds, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.MoveRotate, transform, seconds, ease, onComplete);
        r.ToPosition = position;
        r.ToRotation = rotation;
        return new TweenHandle(r);
    }

    /// <summary>Runs a number from one value to another, handing each step to <paramref name="onUpdate"/>.</summary>
    public static TweenHandle Value(float from, float to, float seconds, Action<float> onUpdate, Ease ease = default, Action? onComplete = null)
    {
        var r = Start(TweenKind.Value, null, seconds, ease, onComplete);
        r.FromValue = from;
        r.ToValue = to;
        r.OnValue = onUpdate;
        return new TweenHandle(r);
    }

    /// <summary>Moves along a path from its start to its end; with <paramref name="orientToPath"/> it faces the way it goes.</summary>
    public static TweenHandle MoveAlongPath(Transform transform, TweenPath path, float seconds, bool orientToPath = false,
        Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var r = Start(TweenKind.Path, transform, seconds, ease, onComplete);
        r.Path = path;
        r.Orient = orientToPath;
        return new TweenHandle(r);
    }

    /// <summary>Stops every tween of a transform where it is, without calling their ends.</summary>
    public static void Cancel(Transform transform) => TweenRunner.Cancel(transform);

    /// <summary>True while a tween moves the transform.</summary>
    public static bool IsTweening(Transform transform) => TweenRunner.IsTweening(transform);

    /// <summary>Stops every tween.</summary>
    public static void CancelAll() => TweenRunner.Clear();

    /// <summary>Number of running tweens (diagnostics).</summary>
    public static int RunningCount => TweenRunner.Count;

    static TweenRecord Start(TweenKind kind, Transform? transform, float seconds, Ease ease, Action? onComplete)
    {
        var r = TweenRunner.Rent();
        r.Kind = kind;
        r.Target = transform;
        r.Duration = Math.Max(0, seconds);
        r.Ease = ease;
        r.OnComplete = onComplete;
        return r;
    }
}
