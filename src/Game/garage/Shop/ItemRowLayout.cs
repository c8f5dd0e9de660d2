using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.Garage;

/// <summary>
/// Lays its children out left to right in sibling order (the shop reorders the item containers),
/// wrapping after <see cref="columns"/>. Reference pixels from the parent's top-left corner.
/// </summary>
public sealed class ItemRowLayout : Component
{
    public Vector2 cellSize = new(190, 150);
    public Vector2 spacing = new(14, 14);
    public int columns = 6;

    [NotCloned] int _seenVersion = -1;

    protected override void OnLateFrame()
    {
        // Reordering children bumps no transform version, so check the order every frame; it is cheap.
        int version = 0;
        for (int i = 0; i < Transform.ChildCount; i++) version = version * 31 + Transform.GetChild(i).Object.GetHashCode();
        if (version == _seenVersion) return;
        _seenVersion = version;
        Arrange();
    }

    /// <summary>Places every child now.</summary>
    public void Arrange()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var rt = Transform.GetChild(i).Object.GetComponent<RectTransform>();
            if (rt is null) continue;
            int col = i % Math.Max(1, columns), row = i / Math.Max(1, columns);
            rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
            rt.SizeDelta = cellSize;
            rt.AnchoredPosition = new Vector2(col * (cellSize.X + spacing.X), -row * (cellSize.Y + spacing.Y));
        }
    }
}
