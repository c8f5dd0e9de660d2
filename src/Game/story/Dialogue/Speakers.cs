namespace Game.Story;

/// <summary>The speakers' labels and portraits on the dialogue line.</summary>
public static class Speakers
{
    public static string Label(Speaker s) => s switch
    {
        Speaker.Orvel => "Orvel: ",
        Speaker.Tamso => "Tamso: ",
        _ => "Radio: ",
    };

    /// <summary>Shows <paramref name="s"/> on the line: portrait and label.</summary>
    public static void Speak(typeWriter line, Speaker s)
    {
        if (line.avatar is { } avatar)
            avatar.Texture = s switch { Speaker.Orvel => line.Orvel, Speaker.Tamso => line.Tamso, _ => line.Telsiz };
        line.Name = Label(s);
    }

    /// <summary>The dialogue line of the scene: the registered writer, or the one on "InfoText".</summary>
    public static typeWriter? Line =>
        typeWriter.instance ?? Platform.Core.SceneObject.Find("InfoText")?.GetComponent<typeWriter>();
}
