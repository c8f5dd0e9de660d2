/*
 * Gives the object's text its font once, after a short random wait, using the fontShow on the
 * object named InfoText; Corrected replaces the string independently of that.
 */
using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>Takes the chosen language's font once, shortly after it starts.</summary>
public sealed class TranslateME : Component
{
    static readonly Random Dice = new();

    protected override void OnFirstFrame() => StartSequence(PickFont());

    IEnumerator<Wait?> PickFont()
    {
        // NextDouble stays below 1, so a draw of 0.5 waits 0.3 s and none reaches 0.5 s.
        yield return Wait.RealSeconds(0.1f + 0.4f * (float)Dice.NextDouble());
        var text = Object.GetComponent<Text>();
        if (text is null) yield break;
        var chooser = SceneObject.Find("InfoText")?.GetComponent<fontShow>();
        // The choice is read only now, so a later change does not reach this text.
        text.Font = chooser is null ? FontFace.Display : chooser.FaceFor(chooser.font);
        text.Overflow = TextOverflow.Overflow;
    }

    public void Corrected(string s)
    {
        var text = Object.GetComponent<Text>();
        if (text is not null) text.Value = s;
    }
}
