namespace Platform.Storage;

/// <summary>
/// The store's back-off after a refused write: one log line when writes start failing, one when
/// they land again, and a pause between attempts that doubles from 0.5 s up to 8 s.
/// </summary>
internal sealed class SaveRetry
{
    const float FirstPause = 0.5f, LongestPause = 8f;

    float _pause;
    float _nextAttempt;
    bool _failedThisAttempt;

    /// <summary>True from a refused write until a write lands.</summary>
    public bool Failing { get; private set; }

    public bool Due(float realTime)
    {
        _failedThisAttempt = false;
        return !Failing || realTime >= _nextAttempt;
    }

    public void Failed(string path, string error)
    {
        _failedThisAttempt = true;
        if (Failing)
            return;
        Failing = true;
        _pause = FirstPause;
        AtomicFileWriter.Report($"progress cannot be saved ({path}: {error}); retrying until the disk takes it");
    }

    public void Attempted(float realTime)
    {
        if (!Failing || !_failedThisAttempt)
            return;
        _nextAttempt = realTime + _pause;
        _pause = MathF.Min(_pause * 2f, LongestPause);
    }

    public void Landed()
    {
        if (!Failing)
            return;
        Failing = false;
        AtomicFileWriter.Report("progress is saved again");
    }
}
