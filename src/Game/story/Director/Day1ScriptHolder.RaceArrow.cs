using Game.Freeplay;
using Platform.Core;

namespace Game.Story;

// Day 3's boat race: the arrow leads to the gate to pass next, then to the finish.
public sealed partial class Day1ScriptHolder
{
    public const string FinishLabel = "Finish";

    /// <summary>The chain whose gates the arrow follows while the race runs; null otherwise.</summary>
    [NotCloned] CheckpointController? _raceGates;
    [NotCloned] int _arrowGate = -1;

    /// <summary>The label over gate <paramref name="gate"/> (from 0) of <paramref name="gates"/>: "Gate 3 of 8".</summary>
    public static string GateLabel(int gate, int gates) => $"Gate {gate + 1} of {gates}";

    void ArrowOnGates(CheckpointController chain)
    {
        _raceGates = chain;
        _arrowGate = -1;
        FollowGates(chain);
    }

    void ArrowOffGates()
    {
        _raceGates = null;
        HideArrow();
    }

    protected override void OnFrame()
    {
        if (_raceGates is { } chain) FollowGates(chain);
    }

    // Only a passed gate changes the goal, so the label is made once per gate.
    void FollowGates(CheckpointController chain)
    {
        int next = chain.CheckpointId;
        if (next == _arrowGate) return;
        _arrowGate = next;
        var gates = chain.CheckpointsList;
        if (next < gates.Length) ArrowTo(gates[next]?.Transform, GateLabel(next, gates.Length));
        else ArrowTo(chain.finish?.Transform, FinishLabel);
    }
}
