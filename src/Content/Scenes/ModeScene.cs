using Content.Shell;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>"Mode": story, free roam or challenge, over the title's hill seen from the other side.</summary>
public static class ModeScene
{
    public const string Name = "Mode";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var f in TitleBackdrop.Build(cameraAngle: 40f, radius: 34f, height: 12f, speed: 1.5f)) yield return 0.8f * f;
        ModeLayout.Build();
        yield return 1f;
    }
}
