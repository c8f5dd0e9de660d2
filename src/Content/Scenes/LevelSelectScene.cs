/*
 * Builds the level select over a circling title backdrop, whose progress is scaled to the first
 * 0.8 before the layout is added.
 */
using Content.Shell;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>"Menu": the challenge level select.</summary>
public static class LevelSelectScene
{
    public const string Name = "Menu";

    public static IEnumerable<float> Build(Scene scene)
    {
        foreach (var f in TitleBackdrop.Build(cameraAngle: 120f, radius: 40f, height: 16f, speed: 1.2f)) yield return 0.8f * f;
        LevelSelectLayout.Build();
        yield return 1f;
    }
}
