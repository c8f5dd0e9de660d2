using Platform.Core;
using Platform.UI;

namespace Game.Shell;

/// <summary>A slider that fills towards its target at a fixed speed and hides its parent when full.</summary>
public sealed class ProgressBar : Component
{
    public Slider? slider;
    /// <summary>Fill speed per second (scene value).</summary>
    public float fillAmount = 0.5f;
    public float targetProgress;

    protected override void OnCreate() => slider ??= GetComponent<Slider>();

    protected override void OnFirstFrame()
    {
        if (slider is not null) targetProgress = slider.Value + 1f;
    }

    protected override void OnFrame()
    {
        if (slider is null || slider.Value >= targetProgress) return;
        slider.Value += fillAmount * Clock.Delta;
        // The slider stops at its maximum, so full means exactly 1.
        if (slider.Value == 1f) Transform.Parent?.Object.SetActive(false);
    }

    public void IncrementProgess(float newProgress)
    {
        if (slider is not null) targetProgress = slider.Value + newProgress;
    }
}
