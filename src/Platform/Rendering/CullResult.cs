namespace Platform.Rendering;

/// <summary>Where a volume lies against a frustum.</summary>
public enum CullResult
{
    Outside,
    Intersecting,
    Inside,
}
