/*
 * Builds the result panels for days 1 to 6 and stores them on the director, hidden. Each one goes
 * through the same Panel helper, which differs by day index and by the story method its button
 * calls. The director's two dialogue arrays must already have their size when Build runs.
 */
using System.Numerics;
using Content.Shell;
using Game.Story;
using Platform.Core;
using Platform.UI;

namespace Content.Story;

/// <summary>The end-of-day panels: the day's result and a button that pays and goes on to the next day.</summary>
internal static class DayEndPanels
{
    /// <summary>
    /// Indexed by the zero-based day, in step with the indexes Build passes, so the order matters.
    /// </summary>
    static readonly string[] Lines =
    [
        "The friends are at the hotel. What a drive!",
        "Over the broken bridge and back in time for dinner.",
        "Sun, sand and a boat race. Not a bad day.",
        "The fish were biting. Supper is sorted.",
        "Feet back on the ground after a day in the sky.",
        "Mud on the tyres and a trophy on the shelf.",
    ];

    public static void Build(StoryManager story, Day1ScriptHolder d)
    {
        d.dayEndPanel = Panel(story, 0, s => s.Day_1_end());
        d.day2EndNotice = Panel(story, 1, s => s.Day2_btn());
        // This field holds an Image, so one is added to the panel's root and the panel is reached
        // through that component.
        d.day3end = Panel(story, 2, s => s.Day3_end()).AddComponent<Image>();
        d.day4End = Panel(story, 3, s => s.Day4_btn()).AddComponent<Image>();
        // Slot 2 is the panel's place; a shorter array is left alone and no panel is built.
        if (d.dialogeBoxDay5.Length > 2) d.dialogeBoxDay5[2] = Panel(story, 4, s => s.Day5_btn()).AddComponent<Image>();
        if (d.dialogeBoxDay6.Length > 2) d.dialogeBoxDay6[2] = Panel(story, 5, s => s.Day6_end()).AddComponent<Image>();
    }

    static SceneObject Panel(StoryManager story, int day, Action<StoryManager> end)
    {
        var root = MenuKit.Popup($"Day{day + 1}EndPanel", $"DAY {day + 1} COMPLETE", new Vector2(1000, 560), MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        MenuKit.Label(card, "Line", Lines[day], MenuKit.Center, new Vector2(0, 70), new Vector2(900, 110), 44, FontFace.Bold);
        // Read once at build time, so the label keeps this figure afterwards.
        int coins = DayEnd.All[day].Coins;
        MenuKit.Label(card, "Reward", $"+{coins} COINS", MenuKit.Center, new Vector2(0, -40), new Vector2(900, 100), 84, FontFace.Display, color: MenuKit.Accent);
        var go = MenuKit.Button(card, "ContinueButton", "NEXT DAY", MenuKit.Bottom, new Vector2(0, 40), new Vector2(380, 100), null, 52);
        go.OnClick.Add(story, s => end(s));
        MenuKit.Focus(root, go);
        root.SetActive(false);
        return root;
    }
}
