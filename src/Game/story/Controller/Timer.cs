using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// The driver's energy: 600 s when full, drained by play time. At 0 the jeep freezes where it is
/// until energy is bought or eaten.
/// </summary>
public sealed class Timer : Component
{
    public const string EnergyOutMessage = "Go to shop and fill energy";

    /// <summary>Remaining energy in seconds.</summary>
    public float time_ = 600f;
    public Slider? energyBar;

    protected override void OnFirstFrame()
    {
        if (energyBar is not null) energyBar.Value = time_;
    }

    protected override void OnFrame()
    {
        var story = StoryManager.instance;
        if (story is null || !story.isGameStarted) return;
        StartTimer(story);
    }

    /// <summary>One drain step of the meter.</summary>
    public void StartTimer(StoryManager story)
    {
        if (time_ <= 0f)
        {
            time_ = 0f;
            story.Freeze();
            story.energyYesNo = true;
            story.SetShopNotice(EnergyOutMessage);
            return;
        }
        time_ -= Clock.Delta;
        if (energyBar is not null) energyBar.Value = time_;
        story.energyYesNo = false;
    }
}
