namespace Game.Shell;

/// <summary>The full settings panel; at start it shows only the master toggle's stored state.</summary>
public sealed class Options : OptionsPanel
{
    public override void FirstTimeCall() => ShowStored(soundType, 0, ProgressKeys.Master);
}
