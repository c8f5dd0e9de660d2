/*
 * Builds the story-mode window once and leaves it hidden, with the director holding the references
 * needed to run it. Build makes the shade, heading, seven pages and navigation buttons; Page fills
 * one day from the Days table, and MapCrop picks the piece of valley map shown on it. Pages also
 * start hidden, stacked in the same place, so one has to be activated through the director's
 * storyDays. Lock and start objects are passed to each page's StoryInformation.
 */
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
    /// <summary>Titles and places of the seven days, and the part of the valley's map each page shows (centre X, Z and width, metres).</summary>
    public static readonly (string Title, string Place, float X, float Z, float Width)[] Days =
    [
        ("THE HIGHWAY TRIP", "Town, toll road and the lake hotel", -200f, -1150f, 3300f),
        ("ACROSS THE BROKEN BRIDGE", "The house on the plateau", -650f, 250f, 1100f),
        ("BOATS ON THE LAKE", "The beach and the jetty", 200f, 450f, 1650f),
        ("FISHING AT THE NORTH SHORE", "The fish point", -150f, 1000f, 1100f),
        ("PARAGLIDING DAY", "The chair lift and the summit", 620f, 1380f, 1650f),
        ("RACE IN THE MEADOWS", "The east meadows loop", 1450f, 850f, 1650f),
        ("CAMPFIRE NIGHT", "The camp in the forest", -650f, 1250f, 1100f),
    ];

    /// <summary>
    /// Must match the 1100 by 400 picture box in Page, or the map looks stretched.
    /// </summary>
    const float PictureAspect = 1100f / 400f;

    /// <summary>The map picture's pixels round a day's place (the map spans 4096 m in 1024 pixels, north up).</summary>
    static UiRect MapCrop(float x, float z, float width)
    {
        // Extent is half the map's side, which moves world coordinates from a centred origin to
        // the picture's corner; the scale is 0.25 pixels per metre.
        const float Extent = 2048f, PixelsPerMetre = 1024f / 4096f;
        float height = width / PictureAspect;
        // Z grows northwards while pixel rows grow downwards, so the top edge is measured from the
        // north side. Day 1 (X -200, Z -1150, width 3300) has height 1200, giving left 49.5, top
        // 649.5, width 825 and height 300 pixels.
        return new UiRect((x - width * 0.5f + Extent) * PixelsPerMetre, (Extent - (z + height * 0.5f)) * PixelsPerMetre,
            width * PixelsPerMetre, height * PixelsPerMetre);
    }

    public static void Build(StoryManager story, Day1ScriptHolder director)
    {
        var root = MenuKit.Canvas("StoryModeImages", MenuKit.Layers.Window);
        MenuKit.Cover(root, "Shade", new Color(8, 12, 16, 200));
        MenuKit.Label(root, "Heading", "STORY", MenuKit.Top, new Vector2(0, -40), new Vector2(1000, 120), 110, FontFace.Display, color: MenuKit.Accent);

        Button? firstPlay = null;
        for (int i = 0; i < 7; i++)
        {
            var page = Page(root, director, i, out var play);
            // storyDays needs at least seven slots before Build is called, as pages are stored by
            // index.
            director.storyDays[i] = page;
            firstPlay ??= play;
        }

        var left = MenuKit.Button(root, "LeftButton", "<", MenuKit.Left, new Vector2(60, 0), new Vector2(120, 200), MenuKit.Glass, 90);
        left.OnClick.Add(director, d => d.Left_Btn());
        var right = MenuKit.Button(root, "RightButton", ">", MenuKit.Right, new Vector2(-60, 0), new Vector2(120, 200), MenuKit.Glass, 90);
        right.OnClick.Add(director, d => d.Right_Btn());
        // The director gets the arrows' scene objects, not the buttons, so it can show or hide
        // them.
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

    /// <summary>
    /// Builds one hidden page for a zero-based day; play comes back null when the day has no
    /// script.
    /// </summary>
    static SceneObject Page(SceneObject root, Day1ScriptHolder director, int day, out Button? play)
    {
        var (title, place, x, z, width) = Days[day];
        var page = MenuKit.Group(root, $"Day{day + 1}Page");
        var card = MenuKit.Box(page, "Card", MenuKit.Center, new Vector2(0, -20), new Vector2(1240, 760), MenuKit.Glass, true).Object;
        MenuKit.Label(card, "Number", $"DAY {day + 1}", MenuKit.Top, new Vector2(0, -20), new Vector2(1000, 110), 100, FontFace.Display, color: MenuKit.Accent);

        var picture = MenuKit.Box(card, "Picture", MenuKit.Top, new Vector2(0, -140), new Vector2(1100, 400), Color.White);
        // The day's part of the valley, from the same map the minimap shows.
        picture.Texture = global::Content.World.ValleyMinimap.Picture;
        picture.SourceRect = MapCrop(x, z, width);
        // Keeps the picture from catching pointer input.
        picture.RaycastTarget = false;
        MenuKit.Label(picture.Object, "Place", place, MenuKit.Bottom, new Vector2(0, 16), new Vector2(1060, 60), 40, FontFace.Bold).OutlineWidth = 2;

        MenuKit.Label(card, "Title", title, MenuKit.Bottom, new Vector2(0, 120), new Vector2(1100, 80), 64, FontFace.Display);

        var info = page.AddComponent<StoryInformation>();
        info.index = day;
        // Either branch sets info.start, so StoryInformation handles a playable day and a coming
        // one through the same field.
        if (Day1ScriptHolder.IsScripted(day))
        {
            var b = MenuKit.Button(card, "PlayButton", "PLAY", MenuKit.Bottom, new Vector2(0, 20), new Vector2(360, 96), null, 56);
            int d = day;
            // The day travels as the listener's argument n rather than being captured. DayIndex
            // runs first, so the chosen day is set before DaysOnOf is called.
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
        // Sits at the same spot as the start object and is wider than the play button, so the two
        // are meant as alternatives.
        var locked = MenuKit.Box(card, "Locked", MenuKit.Bottom, new Vector2(0, 20), new Vector2(700, 96), new Color(60, 30, 26, 235)).Object;
        // A zero-based index equals the previous day's number: index 3, shown as DAY 4, asks for
        // day 3. Max keeps index 0 from asking for day 0.
        MenuKit.Label(locked, "Label", $"FINISH DAY {Math.Max(1, day)} TO UNLOCK", MenuKit.Center, Vector2.Zero, new Vector2(680, 90), 46, FontFace.Display);
        info.lock_btn = locked;
        // A child of the picture with the same size, so its half-transparent black dims the whole
        // map crop.
        var lockImage = MenuKit.Box(picture.Object, "LockImage", MenuKit.Center, Vector2.Zero, new Vector2(1100, 400), new Color(0, 0, 0, 150)).Object;
        MenuKit.Label(lockImage, "Label", "LOCKED", MenuKit.Center, Vector2.Zero, new Vector2(600, 140), 120, FontFace.Display, color: MenuKit.TextDim);
        info.imagelock = lockImage;
        page.SetActive(false);
        return page;
    }
}
