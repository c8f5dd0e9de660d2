using Platform.Core;

namespace Game.Garage;

/// <summary>The garage's camera set-up: the camera, its two anchors and its starting angles (degrees).</summary>
public sealed class MagnageCameras : Component
{
    public SceneObject? Cam1;
    public Transform? CamPos1, CamPos2;
    public float rotx = 150.15f;
    public float roty = 11.6f;
    public bool IsCamMove;
}
