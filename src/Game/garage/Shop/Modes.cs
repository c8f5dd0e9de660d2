namespace Game.Garage;

/// <summary>The play style the garage was opened for; kept, not read.</summary>
public enum Modes
{
    Cahse,
    Run,
    Race,
    FreeMode,
}
