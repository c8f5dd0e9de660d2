namespace Content.Kit.Places;

/// <summary>One place of the valley: its object's name, the ground it needs flat and its builder.</summary>
public sealed record PlaceEntry(string Name, IReadOnlyList<FlatPad> Pads, Action<PlaceContext> Build);
