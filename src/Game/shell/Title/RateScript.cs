/*
 * Shows or hides a rating prompt, with one live instance at a time. Both never and rate store the
 * neverrate key, which OnFirstFrame looks for on later visits, while later hides the prompt
 * without storing anything.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Game.Shell;

/// <summary>The rating prompt on the title: hidden for good once answered with never or rate.</summary>
public sealed class RateScript : Component
{
    public static RateScript? instance;

    public SceneObject? rater;

    static RateScript() => Engine.OnReset(() => instance = null);

    protected override void OnFirstFrame()
    {
        if (instance && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        // Only the key's presence counts, not its value.
        if (ProgressStore.Current.HasKey(ProgressKeys.neverrate)) rater?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        // A duplicate being destroyed must not clear the reference to the surviving instance.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void never()
    {
        ProgressStore.Current.SetInt(ProgressKeys.neverrate, 1);
        rater?.SetActive(false);
    }

    public void rate()
    {
        ProgressStore.Current.SetInt(ProgressKeys.neverrate, 1);
        rater?.SetActive(false);
        StoreLinks.OpenStorePage();
    }

    public void later() => rater?.SetActive(false);
}
