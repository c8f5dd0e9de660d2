namespace Platform.Rendering;

/// <summary>
/// Picks the 3D view's render scale to hold a target frame rate. Fed one frame time per frame,
/// it judges the mean over each second: too slow lowers the scale a step, well under budget for
/// a few seconds raises it a step. The gap between the two marks is wider than one step costs,
/// and a raise that turns out too slow makes the next raise wait longer, so it settles instead
/// of flickering. Pure: no clock, no renderer.
/// </summary>
public sealed class AutoRenderScale
{
    /// <summary>Lowest and highest scale it picks, and the size of one step.</summary>
    public const float MinScale = 0.5f, MaxScale = 1f, StepSize = 0.1f;

    /// <summary>Seconds of frames judged together.</summary>
    public const float Window = 1f;

    /// <summary>A second whose mean frame time is over this share of the budget is slow.</summary>
    public const float SlowMark = 1.1f;

    /// <summary>A second whose mean frame time is under this share of the budget is fast.</summary>
    public const float FastMark = 0.7f;

    /// <summary>A frame longer than this is a hitch (a scene loading), not the frame rate: it is left out.</summary>
    public const float Hitch = 0.25f;

    const int FirstRaiseWait = 2, LongestRaiseWait = 64;

    float _sum;
    int _count;
    int _fastSeconds;
    int _raiseWait = FirstRaiseWait;
    int _secondsSinceRaise = int.MaxValue;
    bool _settling;

    public AutoRenderScale(float targetFps, float startScale = MaxScale)
    {
        TargetFps = targetFps;
        Scale = Snap(startScale);
    }

    /// <summary>Frames per second to hold.</summary>
    public float TargetFps { get; set; }

    /// <summary>The scale now, MinScale..MaxScale in steps.</summary>
    public float Scale { get; private set; }

    /// <summary>How many times the scale changed (tests and diagnostics).</summary>
    public int Changes { get; private set; }

    /// <summary>Adds one frame's time in seconds; true when the scale changed.</summary>
    public bool Feed(float frameSeconds)
    {
        if (!(frameSeconds > 0f) || frameSeconds > Hitch) return false;
        _sum += frameSeconds;
        _count++;
        if (_sum < Window) return false;
        float mean = _sum / _count;
        _sum = 0;
        _count = 0;
        return Judge(mean);
    }

    bool Judge(float mean)
    {
        if (_secondsSinceRaise < int.MaxValue) _secondsSinceRaise++;
        // The second after a change still holds frames drawn at the old scale.
        if (_settling)
        {
            _settling = false;
            return false;
        }
        float budget = 1f / MathF.Max(1f, TargetFps);
        if (mean > budget * SlowMark)
        {
            _fastSeconds = 0;
            if (Scale <= MinScale + 0.001f) return false;
            // Too slow right after a raise: that step does not fit, so wait longer before trying it again.
            if (_secondsSinceRaise <= 2) _raiseWait = Math.Min(_raiseWait * 2, LongestRaiseWait);
            return Change(-StepSize);
        }
        if (mean < budget * FastMark)
        {
            if (++_fastSeconds < _raiseWait || Scale >= MaxScale - 0.001f) return false;
            _fastSeconds = 0;
            _secondsSinceRaise = 0;
            return Change(StepSize);
        }
        _fastSeconds = 0;
        return false;
    }

    bool Change(float by)
    {
        Scale = Snap(Scale + by);
        Changes++;
        _settling = true;
        return true;
    }

    static float Snap(float scale) =>
        Math.Clamp(MathF.Round(scale / StepSize) * StepSize, MinScale, MaxScale);
}
