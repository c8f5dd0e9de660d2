using System.Numerics;
using Content.Vehicles;
using Game.Garage;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.ContentLint;

/// <summary>
/// Every jeep on the stand stays in the part of the garage screen the panels leave free, all
/// the way round the camera's orbit: the 6x6's rear once hid behind the stats panel.
/// </summary>
public class ShowroomFramingTests : GameTestBase
{
    // In 1920 x 1080 reference pixels: right of the stats panel, under the title, above the
    // thumbnails, and clear of the price and buy buttons at the bottom right.
    const float Left = 510, Top = 140, Right = 1900, Bottom = 880;
    const float ActionsLeft = 1420, ActionsTop = 728;

    readonly (int W, int H) _screen = (Screen.Width, Screen.Height);

    public override void Dispose()
    {
        (Screen.Width, Screen.Height) = _screen;
        base.Dispose();
    }

    [Fact]
    public void Every_jeep_fits_the_free_view_all_the_way_round()
    {
        // The garage's layout in reference pixels, on a screen of the reference size.
        Screen.Width = 1920;
        Screen.Height = 1080;
        Boot("JeepSelection");
        ReachScene("JeepSelection");
        Host.Step(5);
        var orbit = SceneObject.FindFirst<ShowroomOrbit>()!;
        var camera = orbit.cameras!.Cam1!.GetComponent<Camera>()!;
        // A whole turn in a few seconds of game time; the framing does not depend on the speed.
        orbit.idleSpeed = 120f;
        var garage = SceneObject.FindFirst<JeepSelection>()!;
        var misses = new List<string>();
        for (int i = 0; i < RosterDesigns.All.Length; i++)
        {
            Assert.True(Find($"GarageCanvas/Overall_UI/Thumbnails/Thumb{i}").GetComponent<Button>()!.Click(), $"thumbnail {i} did not take the click");
            Host.Step(2);
            var jeep = garage.cars[i].Transform;
            var corners = Corners(RosterDesigns.All[i]);
            for (int frame = 0; frame < 200; frame++)
            {
                Host.Step(1);
                foreach (var c in corners)
                {
                    var v = camera.WorldToViewportPoint(jeep.TransformPoint(c));
                    float x = v.X * 1920, y = v.Y * 1080;
                    bool inside = x >= Left && x <= Right && y >= Top && y <= Bottom && !(x > ActionsLeft && y > ActionsTop);
                    if (!inside) misses.Add($"{RosterDesigns.All[i].Name}: corner {c} at ({x:F0}, {y:F0}) seen from {camera.Transform.Position}");
                }
            }
        }
        Assert.True(misses.Count == 0, $"{misses.Count} corner views outside the free view, first ones:\n" + string.Join("\n", misses.Take(8)));
    }

    // The jeep in its own space as two boxes, a little padded for bumpers and mirrors: the body
    // and cabin over the whole length, and the wheels from the ground up, between the axles.
    static Vector3[] Corners(JeepDesign d)
    {
        const float Pad = 0.15f;
        float shift = -d.ExtraAxleBehind * 0.5f;
        float back = -d.Length * 0.5f + shift - Pad, front = d.Length * 0.5f + shift + Pad;
        float half = d.Width * 0.5f + Pad, top = d.Floor + d.BodyHeight + d.CabinHeight + Pad;
        float frontAxle = d.Wheelbase * 0.5f, rearAxle = -d.Wheelbase * 0.5f - d.ExtraAxleBehind;
        var list = new List<Vector3>();
        foreach (float x in new[] { -half, half })
        {
            foreach (float y in new[] { d.Floor, top })
                foreach (float z in new[] { back, front })
                    list.Add(new Vector3(x, y, z));
            foreach (float z in new[] { rearAxle - d.WheelRadius - Pad, frontAxle + d.WheelRadius + Pad })
                list.Add(new Vector3(x, 0f, z));
        }
        return list.ToArray();
    }
}
