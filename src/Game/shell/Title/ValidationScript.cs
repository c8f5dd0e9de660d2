using Platform.Core;

namespace Game.Shell;

/// <summary>A scene-editing aid for the menu backgrounds. It does nothing while the game runs.</summary>
public sealed class ValidationScript : Component
{
    public SceneObject[] Parent = Array.Empty<SceneObject>();
    public SceneObject[] Btns = Array.Empty<SceneObject>();
    public SceneObject[] Soilers = Array.Empty<SceneObject>();
    public SceneObject[] Bg = Array.Empty<SceneObject>();
    public SceneObject[] Shade = Array.Empty<SceneObject>();
    public object? image;
    public object? image2;
    public bool ApplyCode;
}
