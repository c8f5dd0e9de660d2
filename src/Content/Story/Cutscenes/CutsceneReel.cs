using Platform.Core;

namespace Content.Story.Cutscenes;

/// <summary>
/// Plays the story's cutscenes one after the other, over and over, for looking at them on their
/// own. The restaurant views show with their menu, as at the rest area. The environment
/// variable CUTSCENE (a director field, e.g. "cutScene2Day2") picks the one it starts with.
/// </summary>
public sealed class CutsceneReel : Component
{
    /// <summary>Seconds a restaurant view (which has no length of its own) is shown.</summary>
    public const float MenuViewSeconds = 5f;
    const float Gap = 0.6f;

    public List<SceneObject> cutscenes = new();
    public List<float> lengths = new();
    /// <summary>The meal menu shown with the restaurant views.</summary>
    public SceneObject? menu;
    public int current;

    protected override void OnFirstFrame()
    {
        var wanted = Environment.GetEnvironmentVariable("CUTSCENE");
        int at = wanted is null ? -1 : cutscenes.FindIndex(c => c.Name == wanted);
        if (at >= 0) current = at;
        StartSequence(Play());
    }

    IEnumerator<Wait?> Play()
    {
        while (cutscenes.Count > 0)
        {
            current %= cutscenes.Count;
            var scene = cutscenes[current];
            bool counter = scene.GetComponent<HideWithMenu>() is not null;
            if (counter) ShowMenu(scene.Name == "food_anim" ? 0 : 1, true);
            scene.SetActive(true);
            Log.Info($"Cutscene reel: {scene.Name}");
            yield return Wait.Seconds(lengths[current] + Gap);
            scene.SetActive(false);
            if (counter) ShowMenu(0, false);
            yield return Wait.NextFrame;
            current++;
        }
    }

    void ShowMenu(int stop, bool shown)
    {
        if (menu is null) return;
        menu.SetActive(shown);
        for (int i = 0; i < menu.Transform.ChildCount; i++) menu.Transform.GetChild(i).Object.SetActive(shown && i == stop);
    }
}
