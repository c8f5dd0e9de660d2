using Content.Shell;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>"MM": the title menu over a jeep parked on a hill top.</summary>
public static class TitleScene
{
    public const string Name = "MM";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var f in TitleBackdrop.Build()) yield return 0.8f * f;
        ShellServices.Build();
        TitleLayout.Build();
        yield return 1f;
    }
}
