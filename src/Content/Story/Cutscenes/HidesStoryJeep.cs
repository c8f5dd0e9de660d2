using Game.Story;
using Platform.Core;
using Platform.Rendering;

namespace Content.Story.Cutscenes;

/// <summary>
/// For cutscenes whose own stand-in plays the story jeep (the intro at A0, the crossing of the
/// gorge): the real jeep, waiting frozen where the script left it, is not drawn meanwhile, so
/// the scene never shows two. Only its renderers switch; the jeep, its body and scripts stay as they are.
/// </summary>
public sealed class HidesStoryJeep : Component
{
    [NotCloned] readonly List<MeshRenderer> _hidden = new();

    protected override void OnActivate()
    {
        _hidden.Clear();
        var jeep = Day1ScriptHolder.instance?.car;
        if (jeep is null) return;
        foreach (var r in jeep.Object.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled) continue;
            r.Enabled = false;
            _hidden.Add(r);
        }
    }

    protected override void OnDeactivate()
    {
        foreach (var r in _hidden)
            if (r) r.Enabled = true;
        _hidden.Clear();
    }
}
