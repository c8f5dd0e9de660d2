using Platform.Core;
using Platform.Scenes;
using Platform.Storage;
using Platform.UI;

namespace Game.Shell;

/// <summary>The "Loading" scene: loads the scene whose number "LoadLevel" holds, with a fill bar.</summary>
public sealed class Loading : Component
{
    public Image? LoadBar;

    protected override void OnFirstFrame() => StartSequence(LoadStored());

    IEnumerator<Wait?> LoadStored()
    {
        int number = ProgressStore.Current.GetInt(ProgressKeys.LoadLevel);
        Log.Info("Loading scene number " + number);
        var load = Scenes.LoadAsync(number);
        while (!load.IsDone)
        {
            if (LoadBar is not null) LoadBar.FillAmount = load.Progress;
            yield return Wait.NextFrame;
        }
    }
}
