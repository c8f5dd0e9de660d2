/*
 * Turns the arrow towards target every frame and shares the distance between two texts. At 10 m or
 * more the arrow image and its text are visible, and nearer they are hidden. The destination text
 * holds the metres until the distance falls below 3 m, when it becomes a single space.
 * OnFirstFrame removes the component in the scene Freeroam2 and otherwise claims _instance if it
 * is free.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Guidance;

/// <summary>
/// The story's distance arrow: points at the director's current goal, shows the metres beside
/// the arrow from 10 m out and under the goal marker from 3 m out.
/// </summary>
public sealed class IntelligentDistanceCalculator : Component
{
    public static IntelligentDistanceCalculator? _instance;

    /// <summary>
    /// Clears the static reference on an engine reset, so that OnFirstFrame finds it free and the
    /// next component can claim it.
    /// </summary>
    static IntelligentDistanceCalculator() => Engine.OnReset(() => _instance = null);

    public Transform? playerCamera;
    public SceneObject? arrow2D_Object;
    public Transform? target;
    public Image? arrowImage;
    public Image? destinatonImage;
    public Text? distanceWithArrow_Text;
    public Text? distanceOnDestination_Text;
    public Vector3 destinationPosition;
    public float totalDistance;

    [NotCloned] int _shown = int.MinValue;
    [NotCloned] bool _shownAtGoal;

    protected override void OnFirstFrame()
    {
        if (Object.Scene?.Name == "Freeroam2")
        {
            SceneObject.Destroy(this);
            return;
        }
        if (!_instance) _instance = this;
    }

    protected override void OnFrame()
    {
        if (!ArrowMath.Alive(target) || playerCamera is null) return;
        destinationPosition = target!.Position;
        totalDistance = Vector3.Distance(playerCamera.Position, destinationPosition);
        int metres = ArrowMath.RoundedMetres(totalDistance);

        destinatonImage?.Object.SetActive(false);
        if (arrow2D_Object is not null)
            ArrowMath.Turn(arrow2D_Object.Transform, ArrowMath.TurnDegrees(playerCamera, destinationPosition));

        bool near = totalDistance < 10f;
        arrowImage?.Object.SetActive(!near);
        if (distanceWithArrow_Text is not null) distanceWithArrow_Text.Enabled = !near;

        bool atGoal = totalDistance < 3f;
        // Both values are compared because they change at different distances: 3.2 m and 2.8 m can
        // both round to 3, yet only the second blanks the destination text.
        if (metres == _shown && atGoal == _shownAtGoal) return;
        _shown = metres;
        _shownAtGoal = atGoal;
        if (distanceWithArrow_Text is not null) distanceWithArrow_Text.Value = MetreLabels.Plain(metres);
        if (distanceOnDestination_Text is not null)
            distanceOnDestination_Text.Value = atGoal ? " " : MetreLabels.WithUnit(metres);
    }
}
