/*
 * Scatters coin pickups through a world: Build makes one volume per planned position under a
 * single root and gives each a glowing cube, which its CoinBox holds as its look.
 */
using System.Numerics;
using Content.Vehicles;
using Platform.Core;
using Platform.Rendering;
using static Content.Freeplay.FreeRoamPieces;

namespace Content.Freeplay;

/// <summary>Coin boxes along the tracks: "race2" volumes that pay one coin each and vanish when driven through.</summary>
public static class CoinBoxBuilder
{
    public const string CoinTag = "race2";

    public static SceneObject Build(Transform parent, IReadOnlyList<Vector3> boxes, Func<float, float, float> groundY)
    {
        var root = new SceneObject("CoinBoxes", parent);
        var material = Pieces.Glow(Amber, "CoinBox");
        for (int i = 0; i < boxes.Count; i++)
        {
            // The 1.2 m lift is half the 2.4 m height, so a box centred there stands on the
            // ground.
            var box = Volume(root.Transform, "CoinBox" + i, CoinTag, OnGround(boxes[i], groundY, 1.2f), new Vector3(2.4f, 2.4f, 2.4f));
            var look = Pieces.Piece(box.Transform, "Look", CoinMesh, material, Vector3.Zero);
            box.AddComponent<Game.Freeplay.CoinBox>().look = look;
        }
        return root;
    }

    static readonly Mesh CoinMesh = MeshFactory.Box(new Vector3(0.9f, 0.9f, 0.9f));
}
