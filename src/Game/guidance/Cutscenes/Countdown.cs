using Platform.Core;
using Platform.UI;

namespace Game.Guidance;

/// <summary>"3", "2", "1", "GO!": one second each, then it empties the text and hides itself.</summary>
public sealed class Countdown : Component
{
    public int x = 3;

    /// <summary>Where the numbers show: the story director's countdown read-out.</summary>
    public Text? countDownText;

    protected override void OnActivate() => StartSequence(Count());

    IEnumerator<Wait?> Count()
    {
        do
        {
            Show(x.ToString());
            yield return Wait.Seconds(1f);
            x--;
        }
        while (x > 0);
        Show("GO!");
        yield return Wait.Seconds(1f);
        Show("");
        x = 3;
        Object.SetActive(false);
    }

    void Show(string s)
    {
        if (countDownText is not null) countDownText.Value = s;
    }
}
