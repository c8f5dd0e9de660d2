using System.Numerics;

namespace Content.Kit.Places;

/// <summary>Petrol station A in Town A: the day-1 pump at A2 and the shop door.</summary>
internal static class PetrolStationA
{
    public static readonly Vector2 Pump = new(-820, -1460);
    public static readonly Vector2 ShopDoor = new(-835, -1472);
    public const float Heading = 60f;

    public static readonly FlatPad[] Pads = { FlatPad.Disc("PetrolStationA", -828, -1463, 26, TownA.Height) };

    public static void Build(PlaceContext c)
    {
        PetrolStation.Build(c, Pump, Heading, ShopDoor, Heading);
        c.Marker("ShopDoor", ShopDoor.X, ShopDoor.Y);
    }
}
