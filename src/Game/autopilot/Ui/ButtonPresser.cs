using Platform.Core;
using Platform.UI;

namespace Game.Autopilot;

/// <summary>
/// Presses on-screen buttons as a player's click would: only a button that is shown (active in
/// the hierarchy of a live canvas) and interactable, found by its object name or by the end of
/// its object path ("Panel/Ok"). Also answers whether a named panel is showing.
/// </summary>
public static class ButtonPresser
{
    /// <summary>The shown, interactable button named <paramref name="nameOrPath"/>, or null. On several, the one on the top-most canvas.</summary>
    public static Button? Find(string nameOrPath)
    {
        Button? best = null;
        int bestOrder = int.MinValue;
        foreach (var button in SceneObject.FindAll<Button>())
        {
            if (!button.IsInteractable || !Matches(button.Object, nameOrPath)) continue;
            var canvas = RootCanvas(button.Object);
            if (canvas is null || !canvas.IsActiveAndEnabled) continue;
            if (best is null || canvas.SortOrder > bestOrder) { best = button; bestOrder = canvas.SortOrder; }
        }
        return best;
    }

    /// <summary>Clicks the button if it can be pressed now; false when it is missing, hidden or greyed out.</summary>
    public static bool Press(string nameOrPath) => Find(nameOrPath) is { } b && b.Press();

    /// <summary>True while an object of this name or path is shown.</summary>
    public static bool Showing(string nameOrPath)
    {
        if (!nameOrPath.Contains('/')) return SceneObject.Find(nameOrPath) is { ActiveInHierarchy: true };
        return SceneObject.FindPath(nameOrPath) is { ActiveInHierarchy: true };
    }

    /// <summary>True when the object is named <paramref name="nameOrPath"/>, or its path ends with it.</summary>
    public static bool Matches(SceneObject obj, string nameOrPath)
    {
        int slash = nameOrPath.LastIndexOf('/');
        if (slash < 0) return obj.Name == nameOrPath;
        // Walk up from the last name to the first.
        var t = obj.Transform;
        int end = nameOrPath.Length;
        while (end > 0)
        {
            int start = nameOrPath.LastIndexOf('/', end - 1) + 1;
            if (t is null || !nameOrPath.AsSpan(start, end - start).SequenceEqual(t.Object.Name)) return false;
            t = t.Parent;
            end = start - 1;
        }
        return true;
    }

    static Canvas? RootCanvas(SceneObject obj)
    {
        Canvas? found = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }
}
