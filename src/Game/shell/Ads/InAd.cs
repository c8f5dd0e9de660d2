using Platform.Core;
using Platform.Input;
using Platform.Storage;

namespace Game.Shell;

/// <summary>The in-house promotion panel: shown at every second start of its scene.</summary>
public sealed class InAd : Component
{
    public SceneObject? InAdOb;

    protected override void OnFirstFrame()
    {
        var store = ProgressStore.Current;
        if (store.GetInt(ProgressKeys.InAd) != 1)
        {
            store.SetInt(ProgressKeys.InAd, 1);
            InAdOb?.SetActive(false);
        }
        else
        {
            store.SetInt(ProgressKeys.InAd, 0);
            InAdOb?.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Escape) && InAdOb is { ActiveSelf: true }) InAdOb.SetActive(false);
    }

    public void OpenUrl() => StoreLinks.Open(ShellConfig.PromotionLink);

    public void CloseAd() => InAdOb?.SetActive(false);
}
