/*
 * Lays out the race paddock and bales round its loop. The terrain is levelled from Pads first,
 * then Build stands each prop through PlaceContext.Put, which leaves out a solid prop that would
 * block a road.
 */
using System.Numerics;

namespace Content.Kit.Places;

/// <summary>The race paddock RP1, the walk-in start gate RP2, the lap line and start arch at RP3, a stand and run-off bales along the loop.</summary>
internal static class RacePaddock
{
    public const float Height = 6f;
    public static readonly Vector2 Paddock = new(1180, 615), Gate = new(1215, 668), LapLine = new(1220, 700);
    public const float LapHeading = 95f;

    /// <summary>
    /// At heading 95 the second pad's 60 m half-length runs almost along +X, down the start
    /// straight.
    /// </summary>
    public static readonly FlatPad[] Pads =
    {
        FlatPad.Rect("RacePaddock", 1195, 635, 30, 30, 0, Height),
        FlatPad.Rect("RacePaddock", 1270, 690, 26, 60, LapHeading, Height),
    };

    public static void Build(PlaceContext c)
    {
        var k = c.Kit;
        c.Put(k.LapLine, LapLine.X, LapLine.Y, LapHeading);
        // Two metres past the line along heading 95: sin gives +2 in X, cos about -0.2 in Z.
        c.Put(k.StartGate, LapLine.X + 2, LapLine.Y - 0.2f, LapHeading);
        c.Put(k.Grandstand, 1300, 674, 0f);
        c.Put(k.Bollard, Gate.X - 2, Gate.Y);
        c.Put(k.Bollard, Gate.X + 2, Gate.Y);
        c.Put(k.SignDirection, Gate.X + 6, Gate.Y - 3, 180f);
        c.Put(k.Tent, 1165, 640, 90f);
        c.Put(k.Tent, 1165, 648, 90f);
        c.Put(k.Kiosk, 1168, 625, 90f);
        c.Put(k.PicnicTable, 1176, 645, 0f);
        for (int i = 0; i < 6; i++) c.Put(k.TyreStack, 1250 + i * 12, 708 - i * 1.4f);
        // Bales in the run-off of the far corners.
        foreach (var corner in new[] { new Vector2(1650, 650), new Vector2(1760, 950), new Vector2(1560, 1250), new Vector2(1250, 1160) })
        {
            // Corner (1760, 950) gives outward (1, 0) and side (0, -1): seven bales at X 1776, Z
            // 943.4 to 956.6, turned to 180 degrees.
            var outward = Vector2.Normalize(corner - new Vector2(1480, 950));
            var side = new Vector2(outward.Y, -outward.X);
            for (int i = -3; i <= 3; i++)
            {
                var p = corner + outward * 16f + side * (i * 2.2f);
                c.Put(k.Bale, p.X, p.Y, MathF.Atan2(side.X, side.Y) * 180f / MathF.PI);
            }
        }
    }
}
