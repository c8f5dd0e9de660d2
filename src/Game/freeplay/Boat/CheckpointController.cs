using Platform.Core;

namespace Game.Freeplay;

/// <summary>
/// A chain of gates passed in order: only the current gate shows and reacts. The course's end
/// (<see cref="finish"/>) waits hidden until the last gate is passed, so it cannot be reached first.
/// </summary>
public sealed class CheckpointController : Component
{
    public Checkpoint[] CheckpointsList = [];
    public Checkpoint? CurrentCheckpoint;
    /// <summary>Index of the gate to pass next; equals the gates passed.</summary>
    public int CheckpointId;

    /// <summary>The end of the course, shown with its children once every gate is passed; none when null.</summary>
    public SceneObject? finish;

    [NotCloned] Action? _onPass;

    /// <summary>True once every gate is passed.</summary>
    public bool Completed => CheckpointsList.Length > 0 && CheckpointId >= CheckpointsList.Length;

    protected override void OnActivate()
    {
        if (CheckpointsList.Length == 0) return;
        foreach (var gate in CheckpointsList) gate?.Object.SetActive(false);
        finish?.SetActive(false);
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
        if (Completed && finish is not null) ShowFinish(finish);
    }

    // The end hides itself (and its holder) when reached; the next run brings it back.
    static void ShowFinish(SceneObject end)
    {
        end.SetActive(true);
        var t = end.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).Object.SetActive(true);
    }
}
