namespace Game.Garage;

/// <summary>What the challenge spawner asks of the level's stage controller: the stage being played.</summary>
public interface IStageHolder
{
    int Stage { get; }
}
