using Game.Freeplay;
using Platform.Core;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// "DrovikGame": the day-7 chase mini-game, loaded into the story beside the valley. For now it
/// holds only the hidden root the story opens, far below the valley so nothing of it shows there.
/// </summary>
public static class DrovikGameScene
{
    public const string Name = "DrovikGame";

    public static void Build(Scene scene)
    {
        var holder = new SceneObject("GameObjectOnOf");
        var onOf = holder.AddComponent<GameObjectOnOf>();
        var root = new SceneObject("AllGameObjectOnOF");
        root.Transform.Position = new System.Numerics.Vector3(0, -2000, 0);
        root.SetActive(false);
        onOf.allGameobjectOnOF = root;
    }
}
