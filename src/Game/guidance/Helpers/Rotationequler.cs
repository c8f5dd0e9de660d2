using Platform.Core;

namespace Game.Guidance;

/// <summary>Copies the rotation of <see cref="ornek"/> every frame.</summary>
public sealed class Rotationequler : Component
{
    public Transform? ornek;

    protected override void OnFrame()
    {
        if (ArrowMath.Alive(ornek)) Transform.Rotation = ornek!.Rotation;
    }
}
