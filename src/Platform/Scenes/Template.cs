using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// Templates: object trees held by content and never live. Instantiate makes live copies.
/// </summary>
public static class Template
{
    /// <summary>A new template root; objects created under it are template objects too.</summary>
    public static SceneObject Create(string name)
    {
        var prev = Scenes.PushBuilding(null);
        try
        {
            var root = new SceneObject(name);
            root.MarkTemplate();
            return root;
        }
        finally { Scenes.PopBuilding(prev); }
    }
}
