using Platform.Core;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// Sits in the first scene: seeds the store on the first launch and picks the quality from the
/// machine's memory at every launch, before its first frame.
/// </summary>
public sealed class DownloadObbExample : Component
{
    protected override void OnFirstFrame() => RunLaunchSteps();

    /// <summary>The launch steps, in their order.</summary>
    public static void RunLaunchSteps()
    {
        GameConstants.Touch();
        GameConstant.Touch();
        var store = ProgressStore.Current;
        store.SetInt(ProgressKeys.LastUnlockCar, 0);
        if (store.GetInt(ProgressKeys.First) == 0) SeedFirstLaunch(store);
        ApplyDetectedQuality(store);
    }

    static void SeedFirstLaunch(ProgressStore store)
    {
        store.SetInt(ProgressKeys.Days, 0);
        store.SetInt(ProgressKeys.StoryMode(0), 1);
        store.SetInt(ProgressKeys.Dollor, 100000);
        store.SetInt(ProgressKeys.Car(0), 1);
        store.SetInt(ProgressKeys.Lock(0), 1);
        Wallet.Set(500);
        store.SetInt(ProgressKeys.First, 1);
        store.SetInt(ProgressKeys.CurrentGraphicsLevel, 2);
        store.SetInt(ProgressKeys.CurrentControllerType, 2);
        Log.Info("First launch: progress seeded.");
    }

    static void ApplyDetectedQuality(ProgressStore store)
    {
        long memory = DeviceInfo.DeviceMemoryMb;
        int cores = DeviceInfo.ProcessorCount;
        var choice = QualityChoice.For(memory, cores);
        store.SetInt(ProgressKeys.QualityIndex, choice.QualityIndex);
        EngineQuality.Set(choice.EngineLevel);
        Log.Info($"Device memory {memory} MB, {cores} cores: quality index {choice.QualityIndex}, engine level {choice.EngineLevel}.");
    }

    /// <summary>Loads the named scene.</summary>
    public void LoadScene(string sceneName) => Scenes.Load(sceneName);
}
