namespace Game.Garage;

/// <summary>The garage's browse and leave rules, apart from the scene objects they move.</summary>
public static class RosterRules
{
    /// <summary>
    /// The right arrow: one on, and back to 0 past the end. The wrap tests "above 3" because the
    /// roster was five jeeps when the rule was set; a longer roster still steps to its end first.
    /// </summary>
    public static int Right(int currentCar, int instanceCount)
    {
        if (currentCar < instanceCount - 1) return currentCar + 1;
        if (currentCar > 3) return 0;
        return currentCar;
    }

    /// <summary>The left arrow: one back, and from 0 to the last jeep (index 4 of the five).</summary>
    public static int Left(int currentCar)
    {
        if (currentCar >= 1) return currentCar - 1;
        if (currentCar == 0) return 4;
        return currentCar;
    }

    /// <summary>
    /// The jeep to drive after leaving the garage: the selected one (the highest if several,
    /// unchanged if none) when the jeep on show is owned, otherwise jeep 0, which is always owned.
    /// </summary>
    public static int JeepToDriveOnLeave(bool shownIsOwned, IReadOnlyList<bool> isSelected, int current)
    {
        if (!shownIsOwned) return 0;
        int result = current;
        for (int i = 0; i < isSelected.Count; i++)
            if (isSelected[i]) result = i;
        return result;
    }

    /// <summary>A purchase goes through when the balance covers the price (equal is enough).</summary>
    public static bool CanAfford(int coins, int price) => coins >= price;
}
