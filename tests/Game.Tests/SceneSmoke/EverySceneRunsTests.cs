namespace Game.Tests.SceneSmoke;

/// <summary>
/// Every scene of the build list, reached the way a player or the command line reaches it,
/// builds and runs for a few seconds without an error in the log.
/// </summary>
public class EverySceneRunsTests : GameTestBase
{
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in global::Content.GameSetup.CreateBuildList().Entries) data.Add(entry.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_scene_builds_and_runs_without_errors(string scene)
    {
        Boot(startScene: scene);
        // The first scene moves on by itself; every other one is asked for by name.
        if (scene != global::Content.GameSetup.CreateBuildList().Entries[0].Name) ReachScene(scene);
        Host.StepSeconds(3);
        AssertNoErrors();
    }

    [Fact]
    public void Scene_names_are_unique_and_the_title_is_listed()
    {
        var names = global::Content.GameSetup.CreateBuildList().Entries.Select(e => e.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains("MM", names);
    }
}
