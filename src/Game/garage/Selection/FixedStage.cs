using Platform.Core;

namespace Game.Garage;

/// <summary>A stage holder that always reports the stage set on it (test yards, single-stage levels).</summary>
public sealed class FixedStage : Component, IStageHolder
{
    public int stage;

    public int Stage => stage;
}
