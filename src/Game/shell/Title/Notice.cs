using Platform.Core;
using Platform.UI;

namespace Game.Shell;

/// <summary>A short message card ("coming soon") that hides itself after a few seconds.</summary>
public sealed class Notice : Component
{
    public SceneObject? card;
    public Text? message;
    public float seconds = 2.5f;

    [NotCloned] Sequence? _hide;

    /// <summary>The text last shown.</summary>
    public string Shown => message?.Value ?? "";

    public void Show(string text)
    {
        if (message is not null) message.Value = text;
        card?.SetActive(true);
        StopSequence(_hide);
        _hide = StartSequence(HideLater());
    }

    /// <summary>Shows the text on the scene's notice card, when the scene has one.</summary>
    public static void Post(string text) => SceneObject.FindFirst<Notice>()?.Show(text);

    public void Hide() => card?.SetActive(false);

    IEnumerator<Wait?> HideLater()
    {
        yield return Wait.RealSeconds(seconds);
        Hide();
    }
}
