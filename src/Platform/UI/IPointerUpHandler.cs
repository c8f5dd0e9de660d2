namespace Platform.UI;

/// <summary>Called by the UI system at the start of the frame (input phase) when the pointer is released after going down on the object.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void PointerUp(PointerEvent e);
}
