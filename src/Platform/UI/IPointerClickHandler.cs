namespace Platform.UI;

/// <summary>Called by the UI system at the start of the frame (input phase) when the pointer is pressed and released on the object.</summary>
public interface IPointerClickHandler : IPointerHandler
{
    void PointerClick(PointerEvent e);
}
