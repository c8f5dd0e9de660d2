using Platform.Core;

namespace Game.Freeplay;

/// <summary>A chain of gates passed in order: only the current gate shows and reacts.</summary>
public sealed class CheckpointController : Component
{
    public Checkpoint[] CheckpointsList = [];
    public Checkpoint? CurrentCheckpoint;
    /// <summary>Index of the gate to pass next; equals the gates passed.</summary>
    public int CheckpointId;

    [NotCloned] Action? _onPass;

    /// <summary>True once every gate is passed.</summary>
    public bool Completed => CheckpointsList.Length > 0 && CheckpointId >= CheckpointsList.Length;

    protected override void OnActivate()
    {
        if (CheckpointsList.Length == 0) return;
        foreach (var gate in CheckpointsList) gate?.Object.SetActive(false);
        CheckpointId = 0;
        MakeCurrent(CheckpointsList[0]);
    }

    void MakeCurrent(Checkpoint? gate)
    {
        _onPass ??= Passed;
        if (CurrentCheckpoint is not null)
        {
            CurrentCheckpoint.Object.SetActive(false);
            CurrentCheckpoint.CheckpointActivated -= _onPass;
        }
        CurrentCheckpoint = gate;
        if (gate is null) return;
        gate.CheckpointActivated += _onPass;
        gate.Object.SetActive(true);
    }

    void Passed()
    {
        CheckpointId++;
        MakeCurrent(CheckpointId < CheckpointsList.Length ? CheckpointsList[CheckpointId] : null);
    }
}
