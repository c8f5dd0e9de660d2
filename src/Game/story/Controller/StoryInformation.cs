using Game.Shell;
using Platform.Core;
using Platform.Storage;

namespace Game.Story;

/// <summary>A day page of the selection panel: its play button only once the day is unlocked.</summary>
public sealed class StoryInformation : Component
{
    /// <summary>Day index of the page (0 = day 1).</summary>
    public int index;
    public SceneObject? start;
    public SceneObject? lock_btn;
    public SceneObject? imagelock;

    protected override void OnActivate()
    {
        bool open = ProgressStore.Current.GetInt(ProgressKeys.StoryMode(index)) != 0;
        start?.SetActive(open);
        lock_btn?.SetActive(!open);
        imagelock?.SetActive(!open);
    }
}
