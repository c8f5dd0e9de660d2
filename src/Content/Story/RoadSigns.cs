using System.Numerics;
using Content.Vehicles;
using Game.Guidance;
using Platform.Core;
using Platform.Rendering;

namespace Content.Story;

/// <summary>
/// The story's road signs where a driver needs them: running arrow lights that lead into the toll
/// lane, the rest area and the hotel forecourt, and sign boards whose little jeep drives the way
/// to go while the board is in view.
/// </summary>
public static class RoadSigns
{
    /// <summary>Where the lights stand (x, z), the way they point (degrees) and how many arrows they run.</summary>
    static readonly (string Name, float X, float Z, float Heading, int Arrows)[] Lights =
    [
        ("TollLaneLights", -300f, -1416f, 90f, 4),
        ("RestAreaLights", 1095f, -1232f, 320f, 3),
        ("HotelLights", 780f, 232f, 270f, 3),
    ];

    /// <summary>Sign boards: place, facing, and the turn their path makes (degrees, + is right).</summary>
    static readonly (string Name, float X, float Z, float Heading, float Turn)[] Boards =
    [
        ("TollBoard", -420f, -1418f, 270f, 0f),
        ("RestAreaBoard", 1000f, -1290f, 140f, 40f),
        ("HotelBoard", 1060f, 40f, 200f, -60f),
    ];

    public static SceneObject Build(Func<float, float, float> groundY)
    {
        var root = new SceneObject("RoadSigns");
        var lit = new Material(Color.White, "ArrowLit") { Emissive = new Color(255, 170, 30) };
        foreach (var (name, x, z, heading, n) in Lights) ArrowLights(root.Transform, name, new Vector3(x, groundY(x, z), z), heading, n, lit);
        foreach (var (name, x, z, heading, turn) in Boards) Board(root.Transform, name, new Vector3(x, groundY(x, z), z), heading, turn);
        return root;
    }

    static void ArrowLights(Transform parent, string name, Vector3 foot, float heading, int n, Material lit)
    {
        var rig = new SceneObject(name, parent);
        rig.Transform.SetPositionAndRotation(foot, Euler.FromDegrees(0, heading, 0));
        Pieces.Box(rig.Transform, "Post", new Vector3(0, 1.3f, 0), new Vector3(0.15f, 2.6f, 0.15f), Pieces.Steel);
        Pieces.Box(rig.Transform, "Panel", new Vector3(0, 2.4f, 0), new Vector3(0.1f, 0.8f, 2.6f), new Color(30, 30, 34));
        var arrows = new SceneObject[n];
        var chevron = MeshFactory.Box(0.12f, 0.55f, 0.28f, Color.White);
        for (int i = 0; i < n; i++)
        {
            float along = -1f + 2f * i / Math.Max(1, n - 1);
            arrows[i] = Pieces.Piece(rig.Transform, $"Arrow{i}", chevron, lit, new Vector3(0.08f, 2.4f, along), Euler.FromDegrees(0, 0, 0));
        }
        var run = rig.AddComponent<WallArrowAnimation>();
        run.arrowArray = arrows;
        run.delayTime = 0.35f;
    }

    static void Board(Transform parent, string name, Vector3 foot, float heading, float turn)
    {
        var sign = new SceneObject(name, parent);
        sign.Transform.SetPositionAndRotation(foot, Euler.FromDegrees(0, heading, 0));
        Pieces.Box(sign.Transform, "PostLeft", new Vector3(-1.6f, 1.5f, 0), new Vector3(0.14f, 3f, 0.14f), Pieces.Steel);
        Pieces.Box(sign.Transform, "PostRight", new Vector3(1.6f, 1.5f, 0), new Vector3(0.14f, 3f, 0.14f), Pieces.Steel);
        var face = Pieces.Box(sign.Transform, "Face", new Vector3(0, 3.4f, 0), new Vector3(3.6f, 2f, 0.1f), new Color(38, 96, 60));
        face.AddComponent<TabelaFoot>();
        Pieces.Box(face.Transform, "Road", new Vector3(0, -0.3f, -0.07f), new Vector3(3f, 0.25f, 0.02f), new Color(220, 220, 210));

        var board = sign.AddComponent<Tabela>();
        // The path the little jeep drives across the board's face, bending the way to go.
        var path = new Transform[4];
        for (int i = 0; i < path.Length; i++)
        {
            float t = i / (path.Length - 1f);
            float x = -1.4f + 2.8f * t, y = -0.05f + MathF.Sin(turn * MathF.PI / 180f) * 0.6f * t * t;
            var p = new SceneObject($"Path{i}", face.Transform);
            p.Transform.LocalPosition = new Vector3(x, y, -0.12f);
            path[i] = p.Transform;
        }
        board.Path = path;
        var jeep = new SceneObject("SignJeep", sign.Transform);
        Pieces.Box(jeep.Transform, "Body", Vector3.Zero, new Vector3(0.2f, 0.36f, 0.5f), new Color(240, 190, 40));
        jeep.SetActive(false);
        board.TabelaObjer = jeep;
    }
}
