namespace Game.Shell;

/// <summary>The mode of the scene being played.</summary>
public enum Mode
{
    FreeMode = 0,
    StoryMode = 1,
    Challange = 2,
    jeepselection = 3,
}
