using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// A call at a time of a clip: either a handler, or a method by name on every component of the
/// animated object that has it (no parameter, or one parameter taking <see cref="Argument"/>).
/// </summary>
public sealed record AnimationEvent(float Time, string? MethodName, object? Argument, Action<SceneObject>? Handler);
