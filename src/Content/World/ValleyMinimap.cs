using Content.Kit.Map;
using Content.Kit.Places;
using Content.Kit.Valley;
using Platform.Core;
using Platform.Rendering;
using Platform.UI.Map;

namespace Content.World;

/// <summary>The valley's minimap in a corner of the screen, with the full map on M.</summary>
public static class ValleyMinimap
{
    // The map picture is the same for every load of both scenes: painted once.
    static readonly Lazy<Texture> _picture = new(() => ValleyMapPainter.Paint(Data(), 1024, ValleyMapPainter.Lots(Places.FlatPads)));

    /// <summary>The valley's map picture (1024 x 1024, north up), painted once.</summary>
    public static Texture Picture => _picture.Value;

    public static Minimap Build(Transform player)
    {
        var map = new SceneObject("Minimap").AddComponent<Minimap>();
        map.MapTexture = _picture.Value;
        map.WorldMin = ValleySketch.Data.WorldMin;
        map.WorldMax = ValleySketch.Data.WorldMax;
        map.Player = player;
        // Below the pause, camera and reset buttons of the top-right corner.
        map.CornerMargin = new System.Numerics.Vector2(28f, 160f);
        return map;
    }

    /// <summary>The sketch's water, towns and forests with the plan's own roads.</summary>
    static ValleyMapData Data()
    {
        var roads = new List<MapRoad>();
        foreach (var road in ValleyPlan.RoadsIn(ValleyScenes.GamePlay))
        {
            var kind = road.Kind switch
            {
                RoadKind.Highway => MapRoadKind.Highway,
                RoadKind.Street => MapRoadKind.Street,
                RoadKind.Gravel => MapRoadKind.Gravel,
                _ => MapRoadKind.Dirt,
            };
            roads.Add(new MapRoad(kind, road.Points.Select(p => new System.Numerics.Vector2(p.X, p.Z)).ToArray()));
        }
        return ValleySketch.Data with { Roads = roads };
    }
}
