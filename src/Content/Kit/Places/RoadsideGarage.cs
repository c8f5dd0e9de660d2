using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The "garagefuel" roadside garage GF on the south-shore road: a workshop and its pump beside the forecourt.</summary>
internal static class RoadsideGarage
{
    public const float Height = 3f;
    public static readonly Vector2 Forecourt = new(-250, 130);
    public static readonly Vector2 Pump = new(-243, 119);

    public static readonly FlatPad[] Pads = { FlatPad.Rect("RoadsideGarage", -250, 114, 18, 12, 0, Height) };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.Workshop, -252, 107, 0f);
        c.Put(k.Pump, Pump.X, Pump.Y, 90f);
        c.Put(k.TyreStack, -262, 117);
        c.Put(k.TyreStack, -263.2f, 118.6f);
        c.Put(k.StreetLight, -236, 120, 270f);
        c.Put(k.SignDirection, -234, 124, 90f);
    }
}
