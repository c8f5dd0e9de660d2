namespace Game.Garage;

/// <summary>
/// The order a category panel shows its items in after opening: every pass moves a button to the
/// front, so the equipped item ends first, then the bought items from the last bought back, then
/// the rest in descending index. The panel moves the real buttons the same way; this is the rule alone.
/// </summary>
public static class ShopListOrder
{
    /// <summary>Catalogue indices front to back for a panel of <paramref name="itemCount"/> items.</summary>
    /// <param name="stopWhenNoSelection">Group B categories skip the equipped move when the selection is negative.</param>
    public static List<int> Arrange(int itemCount, IReadOnlyList<int> unlocked, int selected, bool stopWhenNoSelection = true)
    {
        var order = new List<int>(itemCount);
        for (int i = 0; i < itemCount; i++) MoveToFront(order, i);
        foreach (int i in unlocked)
            if (i >= 0 && i < itemCount) MoveToFront(order, i);
        if (selected < 0 && stopWhenNoSelection) return order;
        if (selected >= 0 && selected < itemCount) MoveToFront(order, selected);
        return order;
    }

    static void MoveToFront(List<int> order, int index)
    {
        order.Remove(index);
        order.Insert(0, index);
    }
}
