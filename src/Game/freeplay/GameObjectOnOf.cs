using Platform.Core;
using Platform.Hosting;

namespace Game.Freeplay;

/// <summary>Holds the root of the day-7 chase mini-game, hidden until the story opens it.</summary>
public sealed class GameObjectOnOf : Component
{
    public static GameObjectOnOf? instance;

    static GameObjectOnOf() => Engine.OnReset(() => instance = null);

    public SceneObject? allGameobjectOnOF;

    protected override void OnCreate()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
