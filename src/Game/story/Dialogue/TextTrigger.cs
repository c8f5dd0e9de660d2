/*
 * Hides its own mesh, then shows one line on the shared dialogue line when a "Body" collider
 * enters, and blanks it 2.5 seconds later.
 */
using Platform.Core;
using Platform.Rendering;

namespace Game.Story;

/// <summary>An invisible volume on the track: the first time the jeep drives through, one line is said.</summary>
public sealed class TextTrigger : Component
{
    /// <summary>The line.</summary>
    public string s = "";
    public bool once;
    public bool Tamso;
    public bool Orvel;

    protected override void OnFirstFrame()
    {
        if (GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || other.Object.Tag != "Body") return;
        var line = Speakers.Line;
        // Returning before once is set leaves the trigger armed, so a later pass can still say the
        // line.
        if (line is null) return;
        line.avatar?.Object.SetActive(true);
        if (line.messagetext is not null) line.messagetext.Value = s;
        // Tamso wins if both flags are set; with neither, the radio speaks.
        Speakers.Speak(line, Tamso ? Speaker.Tamso : Orvel ? Speaker.Orvel : Speaker.Radio);
        once = true;
        StartSequence(Clear(line));
    }

    static IEnumerator<Wait?> Clear(typeWriter line)
    {
        yield return Wait.Seconds(2.5f);
        line.avatar?.Object.SetActive(false);
        if (line.messagetext is not null) line.messagetext.Value = "";
    }
}
