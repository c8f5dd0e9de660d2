namespace Platform.Storage;

/// <summary>What <see cref="AppDataFolder.MoveFormerFolder"/> did with the folder of the game's former name.</summary>
public enum FormerFolderMove
{
    /// <summary>There was no folder of the former name.</summary>
    None,
    /// <summary>The former folder became the data folder.</summary>
    Moved,
    /// <summary>Both folders exist; the new one is used and the former left alone.</summary>
    BothKept,
    /// <summary>The move was refused by the system; the former folder is left alone.</summary>
    Failed,
}
