using System.Numerics;
using Content.Shell;
using Game.Guidance;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story;

/// <summary>The story's goal arrow at the top of the screen, with the goal's label and distance.</summary>
internal static class StoryArrow
{
    public static void Build(SceneObject canvas, Day1ScriptHolder director)
    {
        var locate = MenuKit.Group(canvas, "ArrowLocate", MenuKit.Top, new Vector2(0, -150), new Vector2(600, 260));
        locate.AddComponent<BelowBanner>();
        var arrowObj = MenuKit.Group(locate, "Arrow2D", MenuKit.Top, new Vector2(0, -60), new Vector2(120, 120));
        // It turns about its middle, so it stays in its place whichever way it points.
        arrowObj.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var arrow = MenuKit.Box(arrowObj, "ArrowImage", MenuKit.Center, Vector2.Zero, new Vector2(110, 110), new Color(255, 185, 0, 255));
        arrow.Texture = ArrowArt.Arrow;
        arrow.RaycastTarget = false;
        // On the arrow but not turned with it, so the number stays upright; outlined, since the
        // turning arrow leaves it over the sky as often as over the arrow.
        var byArrow = MenuKit.Label(locate, "Distance", "", MenuKit.Top, new Vector2(0, -44), new Vector2(100, 40), 30, FontFace.Display, color: MenuKit.TextLight);
        byArrow.OutlineWidth = 3;
        byArrow.OutlineColor = new Color(10, 10, 10, 200);
        var label = MenuKit.Label(locate, "Goal", "", MenuKit.Top, new Vector2(0, -130), new Vector2(600, 70), 52, FontFace.Display);
        label.OutlineWidth = 3;
        label.OutlineColor = new Color(10, 10, 10, 200);
        var atGoal = MenuKit.Label(locate, "GoalDistance", "", MenuKit.Top, new Vector2(0, -196), new Vector2(400, 56), 40, FontFace.Display, color: MenuKit.Accent);
        var marker = MenuKit.Box(canvas, "GoalMarker", MenuKit.Center, Vector2.Zero, new Vector2(80, 80), new Color(255, 185, 0, 255));
        marker.Texture = ArrowArt.Arrow;
        marker.Object.SetActive(false);

        var calc = canvas.AddComponent<IntelligentDistanceCalculator>();
        // The story switches between the walk, chase and boat cameras: the arrow measures from the one on screen.
        calc.playerCamera = new SceneObject("ArrowView").AddComponent<ScreenView>().Transform;
        calc.arrow2D_Object = arrowObj;
        calc.arrowImage = arrow;
        calc.destinatonImage = marker;
        calc.distanceWithArrow_Text = byArrow;
        calc.distanceOnDestination_Text = atGoal;
        calc.Enabled = false;

        director.arrowcamera = calc;
        director.arrowLocate = locate;
        director.arrowText = label;
        locate.SetActive(false);
    }
}
