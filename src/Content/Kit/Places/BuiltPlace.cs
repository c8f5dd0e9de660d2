using Content.Kit.Props;
using Platform.Core;

namespace Content.Kit.Places;

/// <summary>
/// A place as built: its object (a child of the scene's root, named after the place), its props,
/// and the solid props left out because they would have stood on a road.
/// </summary>
public sealed record BuiltPlace(string Name, SceneObject Object, PropSet Props, IReadOnlyList<PropPlacement> LeftOut);
