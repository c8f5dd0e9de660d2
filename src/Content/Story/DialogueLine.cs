using System.Numerics;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story;

/// <summary>
/// The dialogue line at the foot of the story screen: a dark strip, the speaker's portrait on
/// the left and the line typed out beside it. Its text object is the one named "InfoText".
/// </summary>
public static class DialogueLine
{
    static readonly Color Strip = new(14, 18, 24, 205);
    static readonly Color Ink = new(246, 240, 226, 255);

    /// <summary>Builds the line under <paramref name="canvas"/> and returns its writer.</summary>
    public static typeWriter Build(SceneObject canvas)
    {
        var strip = new SceneObject("DialogueStrip", canvas.Transform);
        strip.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(1400, 150));
        // The strip itself is see-through: an empty line leaves nothing on screen.
        strip.AddComponent<Image>().Color = Color.Clear;

        var portrait = new SceneObject("Avatar", strip.Transform);
        portrait.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(128, 128));
        var avatar = portrait.AddComponent<Image>();
        avatar.Color = Color.White;
        avatar.PreserveAspect = true;

        var line = new SceneObject("InfoText", strip.Transform);
        line.AddComponent<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(232, 0), new Vector2(1150, 130));
        var text = line.AddComponent<Text>();
        text.Font = FontFace.Display;
        text.FontSize = 44;
        text.Color = Ink;
        text.Alignment = TextAnchor.MiddleLeft;
        text.OutlineWidth = 3f;
        text.OutlineColor = Strip;

        var writer = line.AddComponent<typeWriter>();
        writer.messagetext = text;
        writer.avatar = avatar;
        writer.Tamso = Portraits.Tamso;
        writer.Orvel = Portraits.Orvel;
        writer.Telsiz = Portraits.Telsiz;
        line.AddComponent<fontShow>();
        return writer;
    }
}
