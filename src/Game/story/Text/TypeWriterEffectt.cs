using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>Reveals <see cref="fullText"/> one character per <see cref="delay"/> seconds, once per activation.</summary>
public sealed class TypeWriterEffectt : Component
{
    public string fullText = "";
    public float delay = 0.1f;
    public string currentText = "";

    protected override void OnFirstFrame() => StartSequence(ShowText());

    protected override void OnActivate()
    {
        // Later activations replay the reveal; the first one waits for the first frame.
        if (_started) StartSequence(ShowText());
    }

    [NotCloned] bool _started;

    IEnumerator<Wait?> ShowText()
    {
        _started = true;
        var text = Object.GetComponent<Text>();
        for (int i = 0; i <= fullText.Length; i++)
        {
            currentText = fullText[..i];
            if (text is not null) text.Value = currentText;
            yield return Wait.Seconds(delay);
        }
    }
}
