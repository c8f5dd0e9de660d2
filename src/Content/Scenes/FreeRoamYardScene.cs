using System.Numerics;
using Content.Freeplay;
using Content.Vehicles;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "FreeRoamYard": free roam on a flat yard with the chosen jeep and the walker, every mission
/// laid out small, so each can be seen, driven and tested on its own (`--scene FreeRoamYard`).
/// </summary>
public static class FreeRoamYardScene
{
    public const string Name = "FreeRoamYard";
    public const float Size = 500f;

    public static void Build(Scene scene)
    {
        Kit.Daylight.Apply(160f, 420f);
        // A grid, not one quad: light and fog are worked out per vertex, and one quad this big fogs over entirely.
        var ground = Pieces.Piece(new SceneObject("Yard").Transform, "Ground", MeshFactory.Plane(Size, Size, 50, 50, Color.FromHex("#7FA650")), Pieces.Trim, Vector3.Zero);
        ground.Tag = "Terrain";
        var solid = ground.AddComponent<BoxCollider>();
        solid.Size = new Vector3(Size, 1, Size);
        solid.Center = new Vector3(0, -0.5f, 0);

        var free = FreeRoamOverlay.Build(YardPlan.Build(), static (_, _) => 0f);
        free.Start();
    }
}
