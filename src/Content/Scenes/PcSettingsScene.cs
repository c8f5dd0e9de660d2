using Content.Shell;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>"PcSettings": the title backdrop with the PC settings page open, so a screenshot or a test lands on it straight away.</summary>
public static class PcSettingsScene
{
    public const string Name = "PcSettings";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var f in TitleBackdrop.Build()) yield return 0.8f * f;
        ShellServices.Build();
        var page = PcPageLayout.Build();
        page.Object.SetActive(true);
        yield return 1f;
    }
}
