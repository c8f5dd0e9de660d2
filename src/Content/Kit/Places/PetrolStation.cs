using System.Numerics;

namespace Content.Kit.Places;

/// <summary>
/// A petrol station: the canopy over two pump islands, the shop, lights and a sign. The given
/// pump is the one the fuel stop uses (its island at canopy x = +2.2).
/// </summary>
internal static class PetrolStation
{
    public const float IslandX = 2.2f;

    /// <summary>Builds the station round <paramref name="pump"/> (world X, Z), lanes along <paramref name="heading"/>, the shop's door at <paramref name="shopDoor"/>.</summary>
    public static void Build(PlaceContext c, Vector2 pump, float heading, Vector2 shopDoor, float shopHeading)
    {
        var k = c.Kit;
        var canopy = PlaceContext.ToWorld(pump, heading, -IslandX, 0);
        c.Put(k.PetrolCanopy, canopy.X, canopy.Y, heading);
        c.PutLocal(k.Pump, canopy, heading, IslandX, 0);
        c.PutLocal(k.Pump, canopy, heading, -IslandX, 0);
        // The door sits at shop-local (0.3 w, d / 2): walk back from it to the shop's centre.
        var half = k.Shop.HalfFootprint;
        var shop = PlaceContext.ToWorld(shopDoor, shopHeading, -half.X * 0.6f, -half.Y);
        c.Put(k.Shop, shop.X, shop.Y, shopHeading);
        c.PutLocal(k.StreetLight, canopy, heading, 10f, 6f, 180f);
        c.PutLocal(k.StreetLight, canopy, heading, -10f, -6f);
        c.PutLocal(k.SignDirection, canopy, heading, 11f, -10f, 90f);
        c.PutLocal(k.Bollard, canopy, heading, IslandX, 2.2f);
        c.PutLocal(k.Bollard, canopy, heading, -IslandX, 2.2f);
    }
}
