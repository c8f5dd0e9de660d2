using Platform.Scenes;

namespace Platform.Hosting;

/// <summary>What a host needs to launch the game: its scenes and its boot step.</summary>
public sealed class GameDefinition
{
    /// <summary>Makes the build list; scene 0 is the first scene.</summary>
    public required Func<BuildList> CreateBuildList { get; init; }

    /// <summary>Runs once per launch after the engine reset and before the first scene (registers engine systems).</summary>
    public Action? Boot { get; init; }

    /// <summary>Loaded instead of a missing scene.</summary>
    public string? FallbackScene { get; init; }
}
