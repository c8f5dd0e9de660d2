using Platform.Core;
using Platform.Input;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// The in-house promotion panel: shown at every second start of its scene. When another window
/// is up (the rating prompt, the settings) the panel waits until it is closed, so only one shows at a time.
/// </summary>
public sealed class InAd : Component
{
    public SceneObject? InAdOb;

    /// <summary>Windows that go first: while one shows, a due promotion waits (scene values, may be empty).</summary>
    public SceneObject?[] after = [];

    [NotCloned] bool _due;

    /// <summary>True while the promotion is due but waits for <see cref="after"/> to close.</summary>
    public bool Waiting => _due;

    protected override void OnFirstFrame()
    {
        var store = ProgressStore.Current;
        InAdOb?.SetActive(false);
        if (store.GetInt(ProgressKeys.InAd) != 1)
        {
            store.SetInt(ProgressKeys.InAd, 1);
        }
        else
        {
            store.SetInt(ProgressKeys.InAd, 0);
            _due = true;
            ShowWhenFree();
        }
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(Key.Escape) && InAdOb is { ActiveSelf: true }) InAdOb.SetActive(false);
        // Checked after the back key, so the press that closes the first prompt does not also close this one.
        if (_due) ShowWhenFree();
    }

    void ShowWhenFree()
    {
        foreach (var window in after)
            if (window is { ActiveInHierarchy: true }) return;
        _due = false;
        InAdOb?.SetActive(true);
    }

    public void OpenUrl() => StoreLinks.Open(ShellConfig.PromotionLink);

    public void CloseAd()
    {
        _due = false;
        InAdOb?.SetActive(false);
    }
}
