/*
 * Builds the caption layer of a cutscene and adds its timing to the cutscene's own clip, so no
 * script is needed to switch lines. Build makes the canvas and bars, then for each caption calls
 * Line for the card and writes an on and off track for it. Line asks Portrait for a picture and
 * lays out the text to suit.
 */
using System.Numerics;
using Content.Shell;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story.Cutscenes;

/// <summary>
/// A cutscene's own screen: black bars top and bottom, and the subtitle card in the lower bar,
/// one caption at a time (the cutscene's clip switches them), with the speaker's portrait and name.
/// </summary>
public static class CaptionCard
{
    /// <summary>Under the menus and prompts, over the driving screen.</summary>
    public const int SortOrder = 8;
    const float Bar = 120f;

    /// <summary>
    /// The clip must be played by an Animation on root, since its tracks address the cards by path
    /// from there, as "Captions/Caption0". The canvas and card names are therefore part of the
    /// timing.
    /// </summary>
    public static SceneObject Build(SceneObject root, AnimationClip clip, Caption[] captions, bool skippable)
    {
        var canvas = MenuKit.Canvas("Captions", SortOrder);
        canvas.Transform.SetParent(root.Transform, false);
        // The top bar and the skip hint sit below the ad banner when one shows.
        MenuKit.Box(canvas, "BarTop", MenuKit.Top, new Vector2(0, 0), new Vector2(4000, Bar), Color.FromHex("#0A0C0E")).Object.AddComponent<BelowBanner>();
        MenuKit.Box(canvas, "BarBottom", MenuKit.Bottom, new Vector2(0, 0), new Vector2(4000, Bar), Color.FromHex("#0A0C0E"));
        if (skippable)
            MenuKit.Label(canvas, "SkipHint", "ESC OR CLICK TO SKIP", MenuKit.TopRight, new Vector2(-40, -Bar * 0.5f), new Vector2(520, 60), 26, FontFace.Bold, TextAnchor.MiddleRight, MenuKit.TextDim).Object.AddComponent<BelowBanner>();
        for (int i = 0; i < captions.Length; i++)
        {
            var c = captions[i];
            var line = Line(canvas, $"Caption{i}", c);
            line.SetActive(c.From <= 0f);
            // A caption from 0.2 to 3 gets off at 0, on at 0.2 and off at 3. One that starts at 0
            // gets on at 0 and needs no second key. The card's initial state above matches the
            // first key, so nothing flashes before the clip runs.
            var keys = new List<(float, bool)> { (0f, c.From <= 0f) };
            if (c.From > 0f) keys.Add((c.From, true));
            keys.Add((c.To, false));
            clip.Active($"Captions/Caption{i}", keys.ToArray());
        }
        return canvas;
    }

    /// <summary>
    /// The card sits 144 up, 24 clear of the lower bar. An empty speaker means narration: no name,
    /// and larger centred text. Speaker must not be null.
    /// </summary>
    static SceneObject Line(SceneObject canvas, string name, Caption c)
    {
        var card = MenuKit.Box(canvas, name, MenuKit.Bottom, new Vector2(0, Bar + 24), new Vector2(1360, 130), MenuKit.Glass).Object;
        bool narrator = c.Speaker.Length == 0;
        var portrait = Portrait(c.Speaker);
        float textLeft = 40f;
        if (portrait is not null)
        {
            var face = MenuKit.Box(card, "Portrait", MenuKit.Left, new Vector2(20, 0), new Vector2(104, 104), Color.White);
            face.Texture = portrait;
            face.PreserveAspect = true;
            // The portrait ends at 20 + 104 = 124, plus a gap of 20. The text width shrinks to
            // match, 1186 with a portrait and 1290 without.
            textLeft = 144f;
        }
        if (!narrator)
            MenuKit.Label(card, "Speaker", c.Speaker.ToUpperInvariant(), MenuKit.TopLeft, new Vector2(textLeft, -8), new Vector2(600, 44), 32, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);
        var text = MenuKit.Label(card, "Line", c.Line, narrator ? MenuKit.Center : MenuKit.BottomLeft,
            narrator ? Vector2.Zero : new Vector2(textLeft, 10), new Vector2(1360 - textLeft - 30, narrator ? 110 : 76), narrator ? 40 : 36,
            narrator ? FontFace.Display : FontFace.Bold, narrator ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft);
        if (narrator) text.Color = MenuKit.TextLight;
        return card;
    }

    /// <summary>
    /// Names must match exactly, including case; any other gives null, and the card then shows the
    /// name without a picture.
    /// </summary>
    static Texture? Portrait(string speaker) => speaker switch
    {
        "Orvel" => Portraits.Orvel,
        "Tamso" => Portraits.Tamso,
        "Radio" => Portraits.Telsiz,
        _ => null,
    };
}
