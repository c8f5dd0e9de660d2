using System.Numerics;
using Content.Shell;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story;

/// <summary>The day-selection panel: seven pages with the day's number, place and title, arrows and a way home.</summary>
internal static class DayPages
{
    /// <summary>Titles and places of the seven days.</summary>
    public static readonly (string Title, string Place, Color Sky, Color Ground)[] Days =
    [
        ("THE HIGHWAY TRIP", "Town, toll road and the lake hotel", new(120, 170, 210), new(96, 128, 70)),
        ("ACROSS THE BROKEN BRIDGE", "The house on the plateau", new(200, 170, 130), new(110, 100, 70)),
        ("BOATS ON THE LAKE", "The beach and the jetty", new(110, 180, 220), new(210, 190, 140)),
        ("FISHING AT THE NORTH SHORE", "The fish point", new(150, 190, 200), new(70, 110, 90)),
        ("PARAGLIDING DAY", "The chair lift and the summit", new(130, 180, 240), new(90, 130, 80)),
        ("RACE IN THE MEADOWS", "The east meadows loop", new(200, 200, 160), new(120, 150, 70)),
        ("CAMPFIRE NIGHT", "The camp in the forest", new(40, 50, 90), new(40, 70, 50)),
    ];

    public static void Build(StoryManager story, Day1ScriptHolder director)
    {
        var root = MenuKit.Canvas("StoryModeImages", MenuKit.Layers.Window);
        MenuKit.Cover(root, "Shade", new Color(8, 12, 16, 200));
        MenuKit.Label(root, "Heading", "STORY", MenuKit.Top, new Vector2(0, -40), new Vector2(1000, 120), 110, FontFace.Display, color: MenuKit.Accent);

        Button? firstPlay = null;
        for (int i = 0; i < 7; i++)
        {
            var page = Page(root, story, director, i, out var play);
            director.storyDays[i] = page;
            firstPlay ??= play;
        }

        var left = MenuKit.Button(root, "LeftButton", "<", MenuKit.Left, new Vector2(60, 0), new Vector2(120, 200), MenuKit.Glass, 90);
        left.OnClick.Add(director, d => d.Left_Btn());
        var right = MenuKit.Button(root, "RightButton", ">", MenuKit.Right, new Vector2(-60, 0), new Vector2(120, 200), MenuKit.Glass, 90);
        right.OnClick.Add(director, d => d.Right_Btn());
        director.left_btn = left.Object;
        director.right_btn = right.Object;

        var home = MenuKit.Button(root, "MenuButton", "MAIN MENU", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(340, 100), MenuKit.Glass, 46);
        home.OnClick.Add(story, s => s.BackToMenu());
        home.IsBackButton = true;
        // The garage opens from the day pages, before a day starts, so the chosen jeep drives it.
        var garage = MenuKit.Button(root, "GarageButton", "GARAGE", MenuKit.BottomRight, new Vector2(-40, 40), new Vector2(300, 100), MenuKit.Glass, 46);
        garage.OnClick.Add(story, s => s.GarageMethodEnable());
        MenuKit.Focus(root, right);
        director.storyModeImages = root;
        root.SetActive(false);
    }

    static SceneObject Page(SceneObject root, StoryManager story, Day1ScriptHolder director, int day, out Button? play)
    {
        var (title, place, sky, ground) = Days[day];
        var page = MenuKit.Group(root, $"Day{day + 1}Page");
        var card = MenuKit.Box(page, "Card", MenuKit.Center, new Vector2(0, -20), new Vector2(1240, 760), MenuKit.Glass, true).Object;
        MenuKit.Label(card, "Number", $"DAY {day + 1}", MenuKit.Top, new Vector2(0, -20), new Vector2(1000, 110), 100, FontFace.Display, color: MenuKit.Accent);

        var picture = MenuKit.Box(card, "Picture", MenuKit.Top, new Vector2(0, -140), new Vector2(1100, 400), Color.White);
        picture.Texture = Texture.Gradient(4, 64, sky, ground);
        picture.RaycastTarget = false;
        MenuKit.Label(picture.Object, "Place", place, MenuKit.Bottom, new Vector2(0, 16), new Vector2(1060, 60), 40, FontFace.Bold).OutlineWidth = 2;

        MenuKit.Label(card, "Title", title, MenuKit.Bottom, new Vector2(0, 120), new Vector2(1100, 80), 64, FontFace.Display);

        var info = page.AddComponent<StoryInformation>();
        info.index = day;
        if (Day1ScriptHolder.IsScripted(day))
        {
            var b = MenuKit.Button(card, "PlayButton", "PLAY", MenuKit.Bottom, new Vector2(0, 20), new Vector2(360, 96), null, 56);
            int d = day;
            b.OnClick.Add(director, (dir, n) => { dir.DayIndex(n); dir.DaysOnOf(); }, d);
            info.start = b.Object;
            play = b;
        }
        else
        {
            var soon = MenuKit.Box(card, "ComingSoon", MenuKit.Bottom, new Vector2(0, 20), new Vector2(700, 96), MenuKit.GlassLight).Object;
            MenuKit.Label(soon, "Label", "THIS DAY IS COMING SOON", MenuKit.Center, Vector2.Zero, new Vector2(680, 90), 48, FontFace.Display, color: MenuKit.TextDim);
            info.start = soon;
            play = null;
        }
        var locked = MenuKit.Box(card, "Locked", MenuKit.Bottom, new Vector2(0, 20), new Vector2(700, 96), new Color(60, 30, 26, 235)).Object;
        MenuKit.Label(locked, "Label", $"FINISH DAY {Math.Max(1, day)} TO UNLOCK", MenuKit.Center, Vector2.Zero, new Vector2(680, 90), 46, FontFace.Display);
        info.lock_btn = locked;
        var lockImage = MenuKit.Box(picture.Object, "LockImage", MenuKit.Center, Vector2.Zero, new Vector2(1100, 400), new Color(0, 0, 0, 150)).Object;
        MenuKit.Label(lockImage, "Label", "LOCKED", MenuKit.Center, Vector2.Zero, new Vector2(600, 140), 120, FontFace.Display, color: MenuKit.TextDim);
        info.imagelock = lockImage;
        page.SetActive(false);
        _ = story;
        return page;
    }
}
