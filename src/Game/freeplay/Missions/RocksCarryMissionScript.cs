using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The rock-carrying marker: a trailer of stone from the quarry to a building site.</summary>
public sealed class RocksCarryMissionScript : MissionMarker
{
    public const int CompletionReward = 2000;
    /// <summary>Index of the rock trailer in the scene controller's trailers.</summary>
    public const int TrailerIndex = 2;

    public int rockCarry_LevelNo;
    public SceneObject?[] rocksLevel = [];

    public override string CountKey => ProgressKeys.RocksCarry;
    public override int Reward => CompletionReward;
    public override bool Retires => true;
    protected override bool SlowsTime => false;
    public override SceneObject?[] Levels => rocksLevel;
    public override int LevelIndex { get => rockCarry_LevelNo; set => rockCarry_LevelNo = value; }
    protected override SceneObject? AcceptPanel => Hub?.rockCarryMissionPick_UI;

    public void RockMissionAccept()
    {
        if (Gm is { } gm) gm.isGameCompleted = false;
        HidePanel();
        HideAllMarkers();
        StartLevel();
        TrailerHitch.PutBehindJeep(TrailerIndex, LevelStart);
    }

    public void RockMissionCancel() => HidePanel();
}
