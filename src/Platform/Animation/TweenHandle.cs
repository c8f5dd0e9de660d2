namespace Platform.Animation;

/// <summary>
/// A running tween. Stays valid after the tween ends (then <see cref="IsRunning"/> is false and
/// the calls do nothing), because the record behind it is reused.
/// </summary>
public readonly struct TweenHandle
{
    readonly TweenRecord? _record;
    readonly int _id;

    internal TweenHandle(TweenRecord record)
    {
        _record = record;
        _id = record.Id;
    }

    bool Live => _record is not null && _record.Active && _record.Id == _id;

    public bool IsRunning => Live;

    /// <summary>Waits this many seconds before starting; the start value is taken when it starts.</summary>
    public TweenHandle Delay(float seconds)
    {
        if (Live) _record!.Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Runs in real time, also while the game is paused (time scale 0).</summary>
    public TweenHandle Unscaled()
    {
        if (Live) _record!.Unscaled = true;
        return this;
    }

    /// <summary>Stops it where it is, without calling its end.</summary>
    public void Cancel()
    {
        if (Live) TweenRunner.Cancel(_record!);
    }
}
