using Platform.Core;
using Platform.Storage;

namespace Game.Shell;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

/// <summary>The end-of-demo notice, shown until a later level pack is installed.</summary>
public sealed class endofdemo : Component
{
    public SceneObject? endofdemoobj;

    protected override void OnFirstFrame() =>
        endofdemoobj?.SetActive(ProgressStore.Current.GetInt(ProgressKeys.level_pack_2) != 1);

    /// <summary>Closes the notice for this visit.</summary>
    public void Close() => endofdemoobj?.SetActive(false);
}
