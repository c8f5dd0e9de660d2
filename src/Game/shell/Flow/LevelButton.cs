using System.Globalization;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

namespace Game.Shell;

/// <summary>One stage button of the level select. Stage buttons are named by their stage number ("0", "1", ...).</summary>
public sealed class LevelButton : Component
{
    public int Level;
    public int Stage;

    /// <summary>True once the button found its stage unlocked and took clicks.</summary>
    public bool Unlocked { get; private set; }

    protected override void OnFirstFrame()
    {
        if (!int.TryParse(Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out Stage))
        {
            Log.Warn($"Stage button '{Name}' is not named by a stage number.");
            return;
        }
        var store = ProgressStore.Current;
        string key = ProgressKeys.Level(Level);
        if (!store.HasKey(key) || store.GetInt(key) < Stage) return;
        if (Transform.ChildCount > 0) Transform.GetChild(0).Object.SetActive(false);
        var button = GetComponent<Button>() ?? Object.AddComponent<Button>();
        button.Interactable = true;
        button.OnClick.Add(this, b => b.OpenLevel());
        Unlocked = true;
    }

    public void OpenLevel()
    {
        ProgressStore.Current.SetInt(ProgressKeys.firsttime, 1);
        SoundManager.Play(AudioClp.ButtonClick);
        var menu = SceneObject.Find("Canvas")?.GetComponent<MainMenu>();
        menu?.OpenStage(Stage, Level);
        AddImplimantation.Interstitial();
    }
}
