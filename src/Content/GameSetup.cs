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
        list.Add(Scenes.FirstScene.Name, Scenes.FirstScene.Build);
        list.Add(Scenes.TitleScene.Name, Scenes.TitleScene.Build);
        // Challenge level L goes at position L + 1 (right here, "Level1" first); named scenes may sit anywhere after.
        list.Add(Scenes.ModeScene.Name, Scenes.ModeScene.Build);
        list.Add(Scenes.LevelSelectScene.Name, Scenes.LevelSelectScene.Build);
        list.Add(Scenes.LoadingScene.Name, Scenes.LoadingScene.Build);
        // Engine show-case scenes, reachable with --scene.
        list.Add("Hillside", Scenes.HillsideScene.Build);
        list.Add("UiSample", Scenes.UiSampleScene.Build);
        list.Add(Scenes.TestTrackScene.Name, Scenes.TestTrackScene.Build);
        list.Add(Scenes.GarageScene.Name, Scenes.GarageScene.Build);
        list.Add(Scenes.SpawnTestScene.Name, Scenes.SpawnTestScene.Build);
        list.Add(Scenes.PcSettingsScene.Name, Scenes.PcSettingsScene.Build);
        list.Add(Scenes.DrovikGameScene.Name, Scenes.DrovikGameScene.Build);
        list.Add(Scenes.StoryStageScene.Name, Scenes.StoryStageScene.Build);
        list.Add(Scenes.WinchYardScene.Name, Scenes.WinchYardScene.Build);
        list.Add(Scenes.PropsYardScene.Name, Scenes.PropsYardScene.Build);
        // The valley: the story and free roam.
        list.Add(Scenes.OpenWorldScene.Name, Scenes.OpenWorldScene.Build);
        list.Add(Scenes.GamePlayScene.Name, Scenes.GamePlayScene.Build);
        list.Add(Scenes.CutsceneStageScene.Name, Scenes.CutsceneStageScene.Build);
        list.Add(Scenes.FreeRoamYardScene.Name, Scenes.FreeRoamYardScene.Build);
        list.Add(Scenes.AutopilotYardScene.Name, Scenes.AutopilotYardScene.Build);
        return list;
    }

    static void Boot()
    {
        // Sound renders on a worker while the first scene builds.
        Look.SoundRecipes.StartLoading();
        Look.Fonts.Register();
        Game.Shell.PcSettings.Load();
        Game.Vehicle.VehicleGameRules.Install();
        Autoplay.AutoplayRunner.StartIfAsked();
    }
}
