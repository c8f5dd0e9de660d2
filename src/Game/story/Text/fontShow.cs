using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>The language choice of the texts; it only picks the font.</summary>
public sealed class fontShow : Component
{
    /// <summary>"English", "Turkish", or empty until chosen.</summary>
    public string font = "";

    /// <summary>The display face used before a language is chosen.</summary>
    public FontFace bebas = FontFace.Display;

    /// <summary>The face of both languages once one is chosen.</summary>
    public FontFace offroad = FontFace.Bold;

    public void fontAlici(string x) => font = x;

    /// <summary>The face a text takes for the current choice.</summary>
    public FontFace FaceFor(string choice) => choice is "English" or "Turkish" ? offroad : bebas;
}
