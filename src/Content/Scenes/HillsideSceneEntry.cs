using Platform.Core;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>Placeholder until the hillside scene lands.</summary>
internal static class HillsideSceneEntry
{
    public static IEnumerable<float> Build(Scene scene)
    {
        _ = new SceneObject("Hillside");
        yield return 1f;
    }
}
