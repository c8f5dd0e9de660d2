using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Storage;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>
/// What the four mission markers share: the floating "Lv." label and minimap item, reading the
/// count key into the level to play, and the accept panel while the jeep's body is inside.
/// </summary>
public abstract class MissionMarker : Component
{
    /// <summary>Levels per mission.</summary>
    public const int LevelCount = 5;

    /// <summary>The floating label, turned towards the chase camera every frame.</summary>
    public SceneObject? level_Text;
    /// <summary>The label's text: "Lv." and the level number shown.</summary>
    public Text? lvlText;
    /// <summary>The level number shown (index + 1).</summary>
    public int x;
    /// <summary>The marker's item on the minimap; shown while the marker is.</summary>
    public SceneObject? minimapItem;

    /// <summary>The persisted count of completed levels.</summary>
    public abstract string CountKey { get; }
    /// <summary>Coins a completion pays.</summary>
    public abstract int Reward { get; }
    /// <summary>Wood and rock retire after their fifth level; the others start over.</summary>
    public abstract bool Retires { get; }
    /// <summary>The accept panel is shown at half speed (time trial, stunt).</summary>
    protected abstract bool SlowsTime { get; }
    public abstract SceneObject?[] Levels { get; }
    public abstract int LevelIndex { get; set; }
    protected abstract SceneObject? AcceptPanel { get; }

    /// <summary>True when the mission has been finished for good.</summary>
    public bool Retired { get; private set; }

    public SceneObject? CurrentLevel => LevelIndex >= 0 && LevelIndex < Levels.Length ? Levels[LevelIndex] : null;

    protected static GameManager? Gm => GameManager.instance;
    protected static FreeModeScript? Hub => FreeModeScript.instance;

    protected override void OnActivate()
    {
        int count = ProgressStore.Current.GetInt(CountKey);
        Retired = Retires && count >= LevelCount;
        if (Retired)
        {
            Transform.Parent?.Object.SetActive(false);
            minimapItem?.SetActive(false);
            return;
        }
        // Past the fifth level the time trial and the stunt go round again from the first.
        LevelIndex = ((count % LevelCount) + LevelCount) % LevelCount;
        x = LevelIndex + 1;
        if (lvlText is not null) lvlText.Value = "Lv." + x.ToString(System.Globalization.CultureInfo.InvariantCulture);
        minimapItem?.SetActive(true);
    }

    protected override void OnDeactivate() => minimapItem?.SetActive(false);

    protected override void OnFrame()
    {
        var cam = Gm?.chase_Cam;
        if (level_Text is not null && cam is not null)
        {
            var at = level_Text.Transform.Position;
            var from = cam.Transform.Position;
            from.Y = at.Y;
            if ((from - at).LengthSquared() > 1e-4f) level_Text.Transform.LookAt(at + (at - from));
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.Object.CompareTag("Body")) return;
        AcceptPanel?.SetActive(true);
        if (SlowsTime) Clock.Scale = 0.5f;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Object.CompareTag("Body")) return;
        AcceptPanel?.SetActive(false);
        if (SlowsTime) Clock.Scale = 1f;
    }

    /// <summary>Cancel: the panel goes, and comes back next step while the body is still inside.</summary>
    protected void HidePanel() => AcceptPanel?.SetActive(false);

    /// <summary>The jeep's start pose of the current level: its child 0.</summary>
    protected Transform? LevelStart => CurrentLevel is { } level && level.Transform.ChildCount > 0 ? level.Transform.GetChild(0) : null;

    /// <summary>Switches the current level on and puts the jeep at its child 0.</summary>
    protected void StartLevel()
    {
        CurrentLevel?.SetActive(true);
        if (LevelStart is { } start) Gm?.PlaceJeep(start.Position, start.Rotation);
    }

    protected static void HideAllMarkers() => Hub?.freeModePoint?.SetActive(false);
}
