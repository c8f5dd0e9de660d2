/*
 * Lays out the on-foot hint, the get-in button and the parking notice on one canvas and stores
 * each in a field of the StoryManager, which is how the story reaches them. All three start
 * hidden. The button and the notice are children of the canvas, not of the hint's group, so hiding
 * that group leaves them as they are.
 */
using System.Numerics;
using Content.Shell;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story;

/// <summary>The walking screen: the controls hint, and the get-in button shown beside the jeep.</summary>
internal static class WalkScreen
{
    public static void Build(SceneObject canvas, StoryManager story)
    {
        var ui = MenuKit.Group(canvas, "ThirdPersonUI");
        var hint = MenuKit.Box(ui, "Hint", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(640, 90), MenuKit.Glass).Object;
        MenuKit.Label(hint, "Text", "WASD walk   SHIFT run   SPACE jump", MenuKit.Center, Vector2.Zero, new Vector2(620, 80), 36, FontFace.Bold, color: MenuKit.TextLight);
        story.thirdPersonUI = ui;
        ui.SetActive(false);

        var getIn = MenuKit.Button(canvas, "CarButton", "GET IN  (E)", MenuKit.Bottom, new Vector2(0, 200), new Vector2(420, 110), null, 56);
        // The story is handed over as the argument, so the lambda captures nothing.
        getIn.OnClick.Add(story, s => s.EnterInCar());
        story.car_btn = getIn;
        getIn.Object.SetActive(false);

        var parking = MenuKit.Box(canvas, "ParkingHint", MenuKit.Center, new Vector2(0, 220), new Vector2(640, 110), new Color(20, 90, 160, 230));
        MenuKit.Label(parking.Object, "Text", "PARK HERE AND WAIT", MenuKit.Center, Vector2.Zero, new Vector2(620, 100), 56, FontFace.Display);
        story.parking = parking;
        parking.Object.SetActive(false);
    }
}
