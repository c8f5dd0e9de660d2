using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Shell;

/// <summary>One cell of the controls table: the key, second key or pad control of one action. Pressing it listens for a new one.</summary>
public sealed class PcBindingCell : Component
{
    public InputAction action;
    public BindingSlot slot;
    public Text? label;
    public Image? background;
}
