/*
 * Averages the unscaled frame time every frame, while a sequence started on the first frame writes
 * the resulting rate to the text at its own slower pace.
 */
using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Shell;

/// <summary>A frame-rate text refreshed every <see cref="updateDelay"/> seconds; it keeps counting while paused.</summary>
public sealed class DisplayFPS : Component
{
    public float updateDelay = 0.5f;
    public int _targetFPS = 72;
    public float _currentFPS;
    public float _deltaTime;
    public Text? _textFPS;

    protected override void OnFirstFrame()
    {
        _textFPS ??= GetComponent<Text>();
        StartSequence(Refresh());
    }

    protected override void OnFrame() => GenerateFramesPerSecond();

    public void GenerateFramesPerSecond()
    {
        _deltaTime = FrameSmoothing.Step(_deltaTime, Clock.UnscaledDelta);
        // The rate is the inverse of the average, so 0.02 s gives 50; while the average is zero
        // the last rate stays.
        if (_deltaTime > 0) _currentFPS = 1f / _deltaTime;
    }

    IEnumerator<Wait?> Refresh()
    {
        while (true)
        {
            if (_textFPS is not null) _textFPS.Value = "FPS: " + _currentFPS.ToString(".0", CultureInfo.InvariantCulture);
            yield return Wait.Seconds(updateDelay);
        }
    }
}
