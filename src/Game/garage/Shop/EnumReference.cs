using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;

namespace Game.Garage;

/// <summary>Holds a <see cref="Modes"/> value across scene loads. One per launch; later copies remove themselves.</summary>
public sealed class EnumReference : Component
{
    public static EnumReference? Instance;

    public Modes Modes;

    static EnumReference() => Engine.OnReset(() => Instance = null);

    protected override void OnCreate()
    {
        if (Instance && Instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
        if (Transform.Parent is null) Scenes.KeepAcrossLoads(Object);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
