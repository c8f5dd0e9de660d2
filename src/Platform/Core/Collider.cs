namespace Platform.Core;

/// <summary>
/// Base of the physics colliders. Declared here so every component can receive trigger and
/// collision calls; the shapes live in the physics project.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports enter, stay and exit instead of pushing bodies apart.</summary>
    public virtual bool IsTrigger { get; set; }
}
