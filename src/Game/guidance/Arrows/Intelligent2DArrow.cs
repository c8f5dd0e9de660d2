/*
 * Measures the straight-line distance from the camera to the target each frame and rounds it to
 * metres. That one number drives the label, the colours and the switch between the turning arrow
 * and the marker over the target. OnFrame stores destinationPosition before anything else, because
 * PlaceMarker projects that field. The label is rewritten only when the number changes, while
 * colours, visibility and rotation are set every frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Guidance;

/// <summary>
/// The on-screen target arrow with its distance read-out: orange while far, red within 6 m, and a
/// marker over the target itself once it is within 4 m and in view.
/// </summary>
public sealed class Intelligent2DArrow : Component
{
    public Transform? playerCamera;
    public Transform? targetDestination;
    public SceneObject? arrow2D_Object;
    public Image? arrowImage;
    /// <summary>The outline drawn round <see cref="arrowImage"/> (a slightly larger image behind it).</summary>
    public Image? arrowOutline;
    public Image? destinatonImage;
    public Text? distanceText;
    public Vector3 destinationPosition;
    public float totalDistance;

    static readonly Color Orange = new(255, 185, 0, 255);
    static readonly Color Red = new(206, 0, 0, 255);
    static readonly Color TextRed = new(255, 0, 0, 255);
    static readonly Color DarkRim = new(1, 1, 1, 150);
    static readonly Color LightRim = new(255, 255, 255, 150);

    /// <summary>
    /// Last number written to the label; int.MinValue matches no real distance, so the first frame
    /// with a target always writes it.
    /// </summary>
    [NotCloned] int _shownMetres = int.MinValue;

    protected override void OnFrame()
    {
        // The label and _shownMetres are left alone here, so they still agree when a target
        // returns.
        if (!ArrowMath.Alive(targetDestination) || playerCamera is null)
        {
            arrow2D_Object?.SetActive(false);
            destinatonImage?.Object.SetActive(false);
            return;
        }
        arrow2D_Object?.SetActive(true);

        destinationPosition = targetDestination!.Position;
        totalDistance = Vector3.Distance(playerCamera.Position, destinationPosition);
        int metres = ArrowMath.RoundedMetres(totalDistance);
        if (distanceText is not null && metres != _shownMetres)
        {
            distanceText.Value = MetreLabels.WithUnit(metres);
            _shownMetres = metres;
        }
        Paint(metres <= 6);

        var camera = playerCamera.Object.GetComponent<Camera>();
        // At 5 m the arrow is red but still shown; at 3 m and in front of the camera it gives way
        // to the marker; at 3 m but not in front, the arrow stays.
        bool onTarget = camera is not null && metres <= 4 && ArrowMath.InFront(camera, destinationPosition, out _);
        if (onTarget) PlaceMarker(camera!);
        destinatonImage?.Object.SetActive(onTarget);
        arrowImage?.Object.SetActive(!onTarget);
        distanceText?.Object.SetActive(!onTarget);

        if (arrow2D_Object is not null)
            ArrowMath.Turn(arrow2D_Object.Transform, ArrowMath.TurnDegrees(playerCamera, destinationPosition));
    }

    void Paint(bool close)
    {
        if (arrowImage is not null) arrowImage.Color = close ? Red : Orange;
        if (arrowOutline is not null) arrowOutline.Color = close ? LightRim : DarkRim;
        if (distanceText is null) return;
        distanceText.Color = close ? TextRed : Color.White;
        distanceText.OutlineColor = close ? LightRim : DarkRim;
    }

    void PlaceMarker(Camera camera)
    {
        if (destinatonImage is null) return;
        var screen = camera.WorldToScreenPoint(destinationPosition);
        // The origin is top-left, so subtracting lifts the marker: a target at y 400 puts it at y
        // 350.
        UiPlacement.AtScreenPoint(destinatonImage.RectTransform, new Vector2(screen.X, screen.Y - 50f));
    }
}
