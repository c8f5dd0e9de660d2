namespace Game.Shell;

/// <summary>What the pending rewarded video pays for.</summary>
public enum RewardType
{
    Double = 0,
    Weight = 1,
}
