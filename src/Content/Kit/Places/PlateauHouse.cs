using System.Numerics;
using Content.Kit.Props;

namespace Content.Kit.Places;

/// <summary>The house HS on the plateau with its garage: the walker starts inside the house, the jeep waits in the garage behind "garageAnimation".</summary>
internal static class PlateauHouse
{
    public const float Height = 25f;
    /// <summary>Both buildings face east (their doors on +X).</summary>
    public const float Heading = 90f;
    public static readonly Vector2 House = new(-902f, 300f);
    public static readonly Vector2 Garage = new(-867.5f, 300f);

    public static readonly FlatPad[] Pads = { FlatPad.Rect("PlateauHouse", -880, 300, 36, 24, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        // Facing east, house-local x runs south: the door opening at local x = 3 lands at z 297, by the "housedoor" spot.
        c.Put(k.PlateauHouse, House.X, House.Y, Heading);
        var shed = c.Put(k.GarageShed, Garage.X, Garage.Y, Heading);
        GarageDoorway.Build(c.Root, shed);
    }

    public static readonly FlatPad[] GardenPads = { FlatPad.Rect("PlateauGarden", -882, 301, 32, 19, 0, Height) };

    /// <summary>The garden round the house: its fence, a table, a log pile and a bale (the story shows it from day 2).</summary>
    public static void BuildGarden(PlaceContext c)
    {
        var k = c.Kit;
        // The garden: a fence round the yard, open to the east where the track leaves.
        var min = new Vector2(-912, 284);
        var max = new Vector2(-852, 318);
        c.Row(k.Fence, new Vector2(min.X, max.Y), new Vector2(max.X, max.Y), PropKitSteps.Fence);
        c.Row(k.Fence, new Vector2(min.X, min.Y), new Vector2(min.X, max.Y), PropKitSteps.Fence);
        c.Row(k.Fence, new Vector2(min.X, min.Y), new Vector2(-876, min.Y), PropKitSteps.Fence);
        c.Put(k.PicnicTable, -884, 312, 0f);
        c.Put(k.LogPile, -884, 288, 90f);
        c.Put(k.Bale, -905, 289, 20f);
        c.Put(k.SignWarning, -845, 292, 90f);
    }
}
