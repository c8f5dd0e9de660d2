namespace Content.Kit.Map;

/// <summary>How a road is drawn on the map, widest first.</summary>
public enum MapRoadKind
{
    Highway,
    Street,
    Gravel,
    Dirt,
}
