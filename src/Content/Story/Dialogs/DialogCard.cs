using System.Numerics;
using Content.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story.Dialogs;

/// <summary>
/// A story dialog image: a card near the top of the screen, out of the road's way, with the
/// speaker's portrait, a title and a line or two. It sits on its own canvas whose root carries
/// the <see cref="Image"/> the scripts show and hide; it starts hidden.
/// </summary>
public static class DialogCard
{
    /// <summary>Over the driving screen and the cutscene captions, under the windows.</summary>
    public const int SortOrder = 9;

    public static Image Build(string name, string title, string speaker, string line)
    {
        var root = MenuKit.Canvas(name, SortOrder);
        var holder = root.AddComponent<Image>();
        holder.Color = Color.Clear;
        holder.RaycastTarget = false;

        var card = MenuKit.Box(root, "Card", MenuKit.Top, new Vector2(0, -150), new Vector2(1240, 250), MenuKit.Glass).Object;
        MenuKit.Box(card, "TitleStrip", MenuKit.Top, Vector2.Zero, new Vector2(1240, 70), MenuKit.Accent);
        MenuKit.Label(card, "Title", title, MenuKit.Top, new Vector2(0, -4), new Vector2(1200, 64), 44, FontFace.Display, TextAnchor.MiddleCenter, new Color(30, 24, 16, 255));
        float left = 40f;
        if (Face(speaker) is { } face)
        {
            var portrait = MenuKit.Box(card, "Portrait", MenuKit.BottomLeft, new Vector2(30, 24), new Vector2(136, 136), Color.White);
            portrait.Texture = face;
            portrait.PreserveAspect = true;
            left = 190f;
        }
        if (speaker.Length > 0)
            MenuKit.Label(card, "Speaker", speaker.ToUpperInvariant(), MenuKit.TopLeft, new Vector2(left, -80), new Vector2(700, 44), 32, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);
        MenuKit.Label(card, "Line", line, MenuKit.BottomLeft, new Vector2(left, 20), new Vector2(1240 - left - 40, speaker.Length > 0 ? 110 : 150), 38, FontFace.Bold,
            speaker.Length > 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter);
        root.SetActive(false);
        return holder;
    }

    static Texture? Face(string speaker) => speaker switch
    {
        "Orvel" => Portraits.Orvel,
        "Tamso" => Portraits.Tamso,
        "Radio" => Portraits.Telsiz,
        _ => null,
    };
}
