/*
 * Switches a button between locked, selected and plain: each public call sets both images through
 * one private method, so the last call decides the look.
 */
using Platform.Core;

namespace Game.Garage;

/// <summary>The look of one roster button: its lock and its selected badge.</summary>
public sealed class CarSelectionBtnRef : Component
{
    public SceneObject? lockImage;
    public SceneObject? SelectedImage;

    public void EnableLock() => Show(lockImage: true, selected: false);
    public void EnabSelected() => Show(lockImage: false, selected: true);
    /// <summary>
    /// Hides the badge as well as the lock, so a selected button stays marked only if EnabSelected
    /// runs after this.
    /// </summary>
    public void DisAbleLock() => Show(lockImage: false, selected: false);

    void Show(bool lockImage, bool selected)
    {
        // The bool parameter hides the field of the same name, so the image is reachable only
        // through "this".
        if (this.lockImage) this.lockImage!.SetActive(lockImage);
        if (SelectedImage) SelectedImage!.SetActive(selected);
    }
}
