namespace Platform.Scenes;

/// <summary>
/// Builds a scene's objects. It yields the fraction of its work done (0 to 1) at points where
/// an asynchronous load may pause until the next frame.
/// </summary>
public delegate IEnumerable<float> SceneBuild(Scene scene);

/// <summary>One entry of the build list.</summary>
public sealed record BuildListEntry(string Name, SceneBuild Build);
