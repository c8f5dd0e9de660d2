namespace Content.Kit.Places;

/// <summary>
/// Which of the story scene's roots a place belongs under: the always-shown base, the heavy
/// south-plain scenery the story hides on later days, or the plateau garden (that root's first child).
/// </summary>
public enum PlaceRoot
{
    Base,
    SouthPlain,
    Garden,
}
