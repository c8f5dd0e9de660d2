using Game.Shell;
using Platform.Storage;

namespace Game.Story;

// The day-selection panel: one page per day, arrows that stop at both ends.
public sealed partial class Day1ScriptHolder
{
    public const int LastDay = 6;

    /// <summary>Opens the selection panel at the saved day.</summary>
    public void StartMethodGame()
    {
        storyModeImages?.SetActive(true);
        foreach (var page in storyDays) page?.SetActive(false);
        int day = Math.Clamp(ProgressStore.Current.GetInt(ProgressKeys.Days), 0, LastDay);
        Page(day)?.SetActive(true);
        daysImage = day;
    }

    public void Left_Btn()
    {
        if (daysImage > 0)
        {
            left_btn?.SetActive(true);
            right_btn?.SetActive(true);
            daysImage--;
        }
        else
        {
            left_btn?.SetActive(false);
            right_btn?.SetActive(true);
        }
        ChangeDays(daysImage);
    }

    public void Right_Btn()
    {
        if (daysImage == LastDay)
        {
            right_btn?.SetActive(false);
        }
        else
        {
            daysImage++;
            right_btn?.SetActive(true);
        }
        left_btn?.SetActive(true);
        ChangeDays(daysImage);
    }

    /// <summary>Shows page <paramref name="index"/> alone.</summary>
    public void ChangeDays(int index)
    {
        foreach (var page in storyDays) page?.SetActive(false);
        Page(index)?.SetActive(true);
    }

    /// <summary>The page's play button: remembers the day to play.</summary>
    public void DayIndex(int index) => ProgressStore.Current.SetInt(ProgressKeys.Days, index);

    Platform.Core.SceneObject? Page(int i) => i >= 0 && i < storyDays.Length ? storyDays[i] : null;
}
