namespace Platform.UI;

/// <summary>Called by the UI system at the start of the frame (input phase) when the pointer enters the object.</summary>
public interface IPointerEnterHandler : IPointerHandler
{
    void PointerEnter(PointerEvent e);
}
