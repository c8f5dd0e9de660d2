using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Storage;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// A strip at the top of every screen that tells the player their progress cannot be saved
/// while the disk refuses writes, and goes away once a retry lands. One per launch, kept across
/// loads; a second copy (the title scene places the services again) removes itself.
/// </summary>
public sealed class SaveTroubleNotice : Component
{
    /// <summary>The words on the strip.</summary>
    public const string Message = "CANNOT SAVE PROGRESS: THE DISK REFUSES WRITES";

    // Above the menus, below the ad overlay.
    const int Sort = 29000;

    [NotCloned] SceneObject? _strip;
    [NotCloned] bool _shown;

    /// <summary>True while the strip is on screen.</summary>
    public bool Showing => _shown;

    protected override void OnCreate()
    {
        foreach (var other in SceneObject.FindAll<SaveTroubleNotice>(includeInactive: true))
        {
            if (other != this && other._strip is not null)
            {
                SceneObject.Destroy(Object);
                return;
            }
        }
        Scenes.KeepAcrossLoads(Object);
        Build();
    }

    void Build()
    {
        var canvas = Object.AddComponent<Canvas>();
        canvas.SortOrder = Sort;
        Object.AddComponent<RectTransform>().Stretch();
        var strip = new SceneObject("Strip", Transform).AddComponent<RectTransform>();
        // Between the coin bar (top left) and the cards of the top right.
        strip.Place(Anchors.Top, new Vector2(0, -16), new Vector2(700, 56));
        var back = strip.Object.AddComponent<Image>();
        back.Color = new Color(24, 20, 16, 230);
        back.RaycastTarget = false;
        var label = new SceneObject("Text", strip.Transform).AddComponent<RectTransform>();
        label.Stretch();
        var text = label.Object.AddComponent<Text>();
        text.Value = Message;
        text.FontSize = 28;
        text.Font = FontFace.Bold;
        text.Color = new Color(255, 200, 80);
        text.Alignment = TextAnchor.MiddleCenter;
        _strip = strip.Object;
        _strip.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        bool failing = ProgressStore.Current.CannotSave;
        if (failing == _shown || _strip is null) return;
        _shown = failing;
        _strip.SetActive(failing);
    }
}
