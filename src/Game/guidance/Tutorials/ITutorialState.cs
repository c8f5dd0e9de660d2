namespace Game.Guidance;

/// <summary>A control that has a tutorial state of its own (the drive selector named "TorqShift").</summary>
public interface ITutorialState
{
    void EnterTutorial();
}
