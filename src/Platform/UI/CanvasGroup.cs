using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Fades and locks a whole branch of the UI at once: <see cref="Alpha"/> multiplies the opacity of
/// every graphic below, <see cref="Interactable"/> false greys out every widget below, and
/// <see cref="BlocksRaycasts"/> false lets the pointer pass through the branch.
/// </summary>
public sealed class CanvasGroup : Component
{
    float _alpha = 1f;

    /// <summary>Opacity multiplier, 0 to 1.</summary>
    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Shows a screen or fades it out without switching it off, so it keeps its state for when it is back.</summary>
    public static void Show(SceneObject? screen, bool shown)
    {
        if (screen is null) return;
        var group = screen.GetComponent<CanvasGroup>() ?? screen.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }
}
