using Game.Guidance;
using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>
/// One tree marker: it sits on its tree's place on the screen and hooks the tree when pressed.
/// In the challenge levels it goes when the tree leaves 20 m and 75 degrees of the hook point;
/// in the story beyond 300 m.
/// </summary>
public sealed class Targetter : Component
{
    public SceneObject? WorldObject;
    public RectTransform? UI_Element;
    public RectTransform? CanvasRect;
    public Transform? truck;
    /// <summary>Not used.</summary>
    public bool activeInHierarchy;

    /// <summary>Scale of a marker chosen with the keys or pad.</summary>
    const float ChosenScale = 1.35f;

    [NotCloned] bool _chosen;

    /// <summary>Chosen with the keys or pad: shown larger and brighter.</summary>
    public bool Chosen
    {
        get => _chosen;
        set
        {
            _chosen = value;
            if (GetComponent<buttondikkat>() is { } pulse) { pulse.x = pulse.y = pulse.z = value ? ChosenScale : 1f; }
            if (GetComponent<Image>() is { } image) image.Color = value ? new Color(255, 236, 120, 255) : Color.White;
        }
    }

    protected override void OnFirstFrame()
    {
        UI_Element ??= GetComponent<RectTransform>();
        CanvasRect = Transform.Root.Object.GetComponent<RectTransform>();
        truck = SceneObject.FindWithTag(VehicleTags.HookPoint)?.Transform;
    }

    protected override void OnFrame()
    {
        if (!WorldObject || UI_Element is null || CanvasRect is null) return;
        var tree = WorldObject!.Transform.Position;
        if (Camera.Main is { } cam)
        {
            var v = cam.WorldToViewportPoint(tree + Vector3.UnitY * 2f);
            var size = CanvasRect.Size;
            // Behind the camera there is no place on the screen: park it out of sight.
            UI_Element.AnchoredPosition = v.Z <= 0f
                ? new Vector2(-10 * size.X, 0)
                : new Vector2(v.X * size.X - size.X * 0.5f, (1f - v.Y) * size.Y - size.Y * 0.5f);
        }
        if (truck is null) return;
        var d = tree - truck.Position;
        if (GameConstants.gameMode == Mode.StoryMode)
        {
            if (d.Length() > 300f) SceneObject.Destroy(Object);
        }
        else if (GameConstants.gameMode == Mode.Challange)
        {
            if (d.Length() > 20f || WinchGeometry.Angle(truck.Forward, d) > WinchGeometry.Window) SceneObject.Destroy(Object);
        }
    }

    /// <summary>The marker's button: hooks this tree.</summary>
    public void Connect() => SceneObject.Find("Canvas")?.GetComponent<Hooker>()?.ConnectMe(WorldObject);
}
