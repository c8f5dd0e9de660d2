using Content.Kit.Props;
using Platform.Core;

namespace Content.Kit.Places;

/// <summary>A place as built: its object (a child of the scene's root, named after the place) and its props.</summary>
public sealed record BuiltPlace(string Name, SceneObject Object, PropSet Props);
