using Platform.Core;

namespace Game.Garage;

/// <summary>
/// The roster: the vehicle templates in roster order. The position in <see cref="jeep"/> is the
/// roster index every scene, key and save name uses. A shared asset, not a scene object.
/// </summary>
public sealed class JeepProperties
{
    public SceneObject[] jeep = [];

    public int Count => jeep.Length;
}
