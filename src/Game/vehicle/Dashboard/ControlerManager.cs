using Platform.Core;
using Platform.Hosting;

namespace Game.Vehicle;

/// <summary>Holds the scene's driving and walking cameras and interfaces for others. One per scene; a later copy removes itself.</summary>
public sealed class ControlerManager : Component
{
    public static ControlerManager? instance;

    public SceneObject? vehicleCamera, myCharaterCamera, myCharacter, carUI, characterUI;

    static ControlerManager() => Engine.OnReset(() => instance = null);

    protected override void OnCreate()
    {
        if (instance && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
