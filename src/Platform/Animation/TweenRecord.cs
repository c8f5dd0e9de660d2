/*
 * Holds one tween's state: Tween fills it after Rent, TweenRunner advances it, and TweenHandle
 * checks Id and Active before touching it.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>One running tween. Records are pooled: a finished one is reused by the next tween.</summary>
internal sealed class TweenRecord
{
    /// <summary>
    /// Clear leaves this alone; Rent overwrites it, which turns handles to the earlier tween stale.
    /// </summary>
    public int Id;
    public bool Active;
    public bool Started;
    public TweenKind Kind;
    public Transform? Target;
    public Vector3 FromPosition, ToPosition;
    public Quaternion FromRotation, ToRotation;
    public float FromValue, ToValue;
    public float Duration, Elapsed, Delay;
    public Ease Ease;
    public bool Unscaled;
    public bool Orient;
    public TweenPath? Path;
    public Action? OnComplete;
    public Action<float>? OnValue;

    /// <summary>
    /// Dropping the references keeps a pooled record from holding a transform, path or delegate
    /// alive.
    /// </summary>
    public void Clear()
    {
        Active = false;
        Started = false;
        Target = null;
        Path = null;
        OnComplete = null;
        OnValue = null;
        Elapsed = Delay = 0;
        Unscaled = Orient = false;
    }
}
