using Platform.Core;

namespace Game.Garage;

/// <summary>One item button of a shop panel. Its parent is the container the panel reorders.</summary>
public sealed class BtnReference : Component
{
    /// <summary>Catalogue index of the item in its category.</summary>
    public int index;
    /// <summary>Bought on the jeep on show; rebuilt whenever the panel opens.</summary>
    public bool isUnlocked;
    /// <summary>Price in coins; rewritten whenever the panel opens.</summary>
    public int price;
    /// <summary>The small lock shown on the item while it is not bought (optional).</summary>
    public SceneObject? lockMark;

    /// <summary>The frame shown round the item while it is the one on show (optional).</summary>
    public SceneObject? selectedMark;

    /// <summary>The container the panel moves among its siblings; the button itself when none is set.</summary>
    public Transform? container;

    public Transform Container => container ?? Transform;

    /// <summary>Sets the bought mark and its lock.</summary>
    public void SetUnlocked(bool value)
    {
        isUnlocked = value;
        if (lockMark) lockMark!.SetActive(!value);
    }

    /// <summary>Shows or hides the frame that marks the item on show.</summary>
    public void SetSelected(bool value)
    {
        if (selectedMark && selectedMark!.ActiveSelf != value) selectedMark.SetActive(value);
    }
}
