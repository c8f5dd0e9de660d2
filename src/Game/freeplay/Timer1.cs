using Platform.Core;
using Platform.UI;
using Game.Shell;

namespace Game.Freeplay;

/// <summary>
/// A mission's countdown, in seconds of game time. It never stops itself: the mission that
/// started it decides what running out means.
/// </summary>
public sealed class Timer1 : Component
{
    /// <summary>Seconds left.</summary>
    public float time;
    /// <summary>The read-out on the same object, taken when it becomes active.</summary>
    public Text? timerText;
    /// <summary>Counting down.</summary>
    public bool isTimeStart;

    protected override void OnActivate() => timerText = GetComponent<Text>() ?? timerText;

    protected override void OnFrame()
    {
        if (!isTimeStart) return;
        time -= Clock.Delta;
        if (time <= 0f && GameConstants.gameMode == Mode.Challange && GameManager.instance is { } gm) gm.isGameCompleted = true;
        if (timerText is not null) timerText.Value = time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Adds a bonus to the time left (a passed checkpoint).</summary>
    public void AddSeconds(float seconds) => time += seconds;
}
