namespace Platform.UI;

/// <summary>Called every frame the pointer moves while held after going down on the object (also outside it).</summary>
public interface IDragHandler : IPointerHandler
{
    void Drag(PointerEvent e);
}
