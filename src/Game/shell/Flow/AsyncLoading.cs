using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Shell;

/// <summary>Loads a named scene each time it becomes active, filling an image with the progress.</summary>
public sealed class AsyncLoading : Component
{
    public Image? FillImage;
    /// <summary>The scene to load (scene value).</summary>
    public string SceneName = "";

    protected override void OnActivate() => StartSequence(LoadNamed());

    IEnumerator<Wait?> LoadNamed()
    {
        var load = Scenes.LoadAsync(SceneName);
        load.AllowActivation = false;
        if (FillImage is not null) FillImage.FillAmount = load.Progress;
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
            if (FillImage is not null) FillImage.FillAmount = load.Progress;
            if (load.Progress >= 0.9f) load.AllowActivation = true;
        }
    }
}
