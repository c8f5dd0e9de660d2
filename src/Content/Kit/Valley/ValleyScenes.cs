namespace Content.Kit.Valley;

/// <summary>Which of the two valley scenes a location or road belongs to.</summary>
[Flags]
public enum ValleyScenes
{
    OpenWorld = 1,
    GamePlay = 2,
    Both = OpenWorld | GamePlay,
}
