namespace Game.Garage;

/// <summary>The two groups of shop categories that behave a little differently.</summary>
public static class ShopGroups
{
    /// <summary>Group A (5 to 17 and body colour): opening the panel hides the buy button, tapping an item shows it.</summary>
    public static bool HidesBuyButtonOnOpen(CustomCategory c) =>
        (c >= CustomCategory.ExhaustPipe && c <= CustomCategory.WindshieldProtection) || c == CustomCategory.BodyColor;

    /// <summary>Group B (2 to 17 and body colour): opening stops after the prices when nothing is fitted.</summary>
    public static bool StopsWhenNothingFitted(CustomCategory c) =>
        (c >= CustomCategory.Fenders && c <= CustomCategory.WindshieldProtection) || c == CustomCategory.BodyColor;
}
