namespace Platform.UI;

/// <summary>Called by the UI system at the start of the frame (input phase) when the pointer leaves the object.</summary>
public interface IPointerExitHandler : IPointerHandler
{
    void PointerExit(PointerEvent e);
}
