using System.Numerics;

namespace Content.Kit.Places;

/// <summary>
/// Petrol station A in Town A: the day-1 pump at A2, and the shop beside the street that comes
/// up from A1, its door 7 m off the street line and facing it (the "ShopDoor" marker).
/// </summary>
internal static class PetrolStationA
{
    public static readonly Vector2 Pump = new(-820, -1460);
    public static readonly Vector2 ShopDoor = new(-831.5f, -1478f);
    public const float Heading = 60f, ShopHeading = 330f;

    public static readonly FlatPad[] Pads = { FlatPad.Disc("PetrolStationA", -828, -1466, 28, TownA.Height) };

    public static void Build(PlaceContext c)
    {
        PetrolStation.Build(c, Pump, Heading, ShopDoor, ShopHeading);
        c.Marker("ShopDoor", ShopDoor.X, ShopDoor.Y);
    }
}
