using System.Numerics;
using Content.Shell;
using Game.Guidance;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story;

/// <summary>
/// Everything the story adds on top of the valley: the controller and director, the screens and
/// windows, the dialogue line and the goal arrow. The scene then hands it the places, jeep and cameras.
/// </summary>
public sealed class StoryOverlay
{
    public required StoryManager Story { get; init; }
    public required Day1ScriptHolder Director { get; init; }
    public required Canvas Hud { get; init; }

    public static StoryOverlay Build()
    {
        var directorObj = new SceneObject("DayDirector");
        var director = directorObj.AddComponent<Day1ScriptHolder>();

        var storyObj = new SceneObject("StoryManager");
        storyObj.SetActive(false);
        var story = storyObj.AddComponent<StoryManager>();
        story.day1Script = director;

        var canvasObj = MenuKit.Canvas("StoryCanvas");
        var hud = canvasObj.GetComponent<Canvas>()!;
        story.overallcanvas = canvasObj;
        var coins = CommonPanels.CoinBar(canvasObj);
        coins.Transform.Parent!.Object.AddComponent<BelowBanner>();
        story.dollorText = coins;
        var (pause, shop) = StoryHud.Build(canvasObj, story);
        story.energyTimmer = StoryHud.EnergyMeter(canvasObj);
        WalkScreen.Build(canvasObj, story);
        StoryArrow.Build(canvasObj, director);
        DialogueLine.Build(canvasObj);
        var countdown = MenuKit.Label(canvasObj, "CountDownText", "", MenuKit.Center, new Vector2(0, 120), new Vector2(600, 300), 260, FontFace.Display, color: MenuKit.Accent);
        countdown.OutlineWidth = 5;
        countdown.OutlineColor = new Color(10, 10, 10, 220);
        director.countDownText = countdown;

        StoryPanels.Build(story, pause, shop);
        DayPages.Build(story, director);
        DayEndPanels.Build(story, director);

        var keys = storyObj.AddComponent<StoryKeys>();
        keys.pauseButton = pause;
        keys.hud = hud;

        MenuKit.SelectionFrame(canvasObj);
        MenuKit.Fade(startBlack: true);
        return new StoryOverlay { Story = story, Director = director, Hud = hud };
    }

    /// <summary>Starts the controller once the scene has handed over its places.</summary>
    public void Start() => Story.Object.SetActive(true);
}
