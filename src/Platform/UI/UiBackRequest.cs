namespace Platform.UI;

/// <summary>A press of Escape or the pad's B. Set <see cref="Handled"/> to stop the default back button click.</summary>
public sealed class UiBackRequest
{
    public bool Handled { get; set; }
}
