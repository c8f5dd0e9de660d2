using System.Numerics;
using Platform.Core;

namespace Game.Guidance;

/// <summary>Makes a sliding hint hand from a template, between two points, under the target's parent.</summary>
public static class HintSlide
{
    public static SceneObject? Create(SceneObject? template, Transform? start, Transform? target, Vector3 scale)
    {
        if (template is null || start is null || target is null) return null;
        var hint = SceneObject.Instantiate(template, target.Parent);
        hint.Transform.LocalScale = scale;
        hint.Transform.Position = start.Position;
        var slide = hint.GetComponent<ImlecKaydirici>() ?? hint.AddComponent<ImlecKaydirici>();
        slide.StartPoint = start;
        slide.TargetPoint = target;
        hint.SetActive(true);
        return hint;
    }
}
