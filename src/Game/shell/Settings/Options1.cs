using Platform.Core;

namespace Game.Shell;

/// <summary>The full settings panel of the title screen; at start it shows every stored toggle.</summary>
public sealed class Options1 : OptionsPanel
{
    /// <summary>Not used.</summary>
    public SceneObject[] SettingType = Array.Empty<SceneObject>();

    public override void FirstTimeCall()
    {
        ShowStored(soundType, 0, ProgressKeys.Master);
        ShowStored(soundType, 1, ProgressKeys.Sound);
        ShowStored(soundType, 3, ProgressKeys.Music);
        ShowStored(soundType, 2, ProgressKeys.UISound);
        ShowStored(UITypes, 0, ProgressKeys.SpeedOMeter);
        ShowStored(UITypes, 1, ProgressKeys.Stearing);
        ShowStored(UITypes, 2, ProgressKeys.Fps);
        ShowStored(UITypes, 3, ProgressKeys.SpeedUnit);
        ShowStored(controlTypes, 1, ProgressKeys.Race);
    }
}
