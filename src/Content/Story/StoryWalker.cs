/*
 * Assembles the on-foot player and the camera behind them. Build lets WalkerRig make the rig and
 * passes Figure as the callback that dresses it; Figure then hangs four coloured boxes on the
 * walker through Part. The caller gets back the character script and the camera object, both
 * switched off, so both need activating before the walk can be seen.
 */
using System.Numerics;
using Game.Story;
using Content.Kit;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Rendering;

namespace Content.Story;

/// <summary>The story's walking player with the camera that follows them; hidden until a day shows them.</summary>
public static class StoryWalker
{
    public static CharacterScript Build(Vector3 position, float heading, out SceneObject walkCamera)
    {
        var (walker, camera) = WalkerRig.Build("ThirdPersonPlayer", position, heading, "camThirdPerson", Figure);
        var walkerObject = walker.Object;
        walkerObject.Tag = "Player";
        walkerObject.AddComponent<CharacterHealth>();
        var character = walkerObject.AddComponent<CharacterScript>();
        walkCamera = camera;
        walkCamera.GetComponent<Camera>()!.Far = 1200f;
        // The camera starts 2.2 up and 4.5 behind the walker's heading, aimed at a point 1.4 up,
        // so it looks down about 10 degrees (a drop of 0.8 over 4.5).
        walkCamera.Transform.Position = position + new Vector3(0, 2.2f, 0) - walkerObject.Transform.Forward * 4.5f;
        walkCamera.Transform.LookAt(position + Vector3.UnitY * 1.4f);

        walkerObject.SetActive(false);
        walkCamera.SetActive(false);
        return character;
    }

    /// <summary>A low-poly person: trousers, jacket, head and cap, one shared mesh set.</summary>
    static void Figure(SceneObject walker)
    {
        var material = new Material(Color.White, "Walker");
        // Parts are stacked by their centres: the legs end at 0.43 + 0.425 = 0.855, just inside
        // the jacket, which begins at 1.16 - 0.31 = 0.85.
        Part(walker, material, "Legs", MeshFactory.Box(new Vector3(0.42f, 0.85f, 0.26f), Color.FromHex("#3B4654")), new Vector3(0, 0.43f, 0));
        Part(walker, material, "Body", MeshFactory.Box(new Vector3(0.52f, 0.62f, 0.3f), Color.FromHex("#B5542E")), new Vector3(0, 1.16f, 0));
        Part(walker, material, "Head", MeshFactory.Box(new Vector3(0.26f, 0.28f, 0.26f), Color.FromHex("#D8A27A")), new Vector3(0, 1.62f, 0));
        Part(walker, material, "Cap", MeshFactory.Box(new Vector3(0.3f, 0.08f, 0.34f), Color.FromHex("#2E5A3A")), new Vector3(0, 1.78f, 0.03f));
    }

    static void Part(SceneObject parent, Material material, string name, Mesh mesh, Vector3 at)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = at;
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
    }
}
