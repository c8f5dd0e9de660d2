namespace Content.Kit.Places;

/// <summary>One place of the valley: its object's name, the ground it needs flat, its builder and the story root it goes under.</summary>
public sealed record PlaceEntry(string Name, IReadOnlyList<FlatPad> Pads, Action<PlaceContext> Build, PlaceRoot Root = PlaceRoot.Base);
