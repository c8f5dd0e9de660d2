namespace Platform.UI;

/// <summary>Called by the UI system at the start of the frame (input phase) when the pointer goes down on the object.</summary>
public interface IPointerDownHandler : IPointerHandler
{
    void PointerDown(PointerEvent e);
}
