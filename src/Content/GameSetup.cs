using Platform.Hosting;
using Platform.Scenes;

namespace Content;

/// <summary>The game as the hosts launch it: the build list and the boot step.</summary>
public static class GameSetup
{
    public static GameDefinition Definition { get; } = new()
    {
        CreateBuildList = CreateBuildList,
        Boot = Boot,
        FallbackScene = "MM",
    };

    /// <summary>Scene 0 is the first scene; the order is the scene numbers the game loads by.</summary>
    public static BuildList CreateBuildList()
    {
        var list = new BuildList();
        list.Add("Hillside", Scenes.HillsideSceneEntry.Build);
        return list;
    }

    static void Boot()
    {
    }
}
