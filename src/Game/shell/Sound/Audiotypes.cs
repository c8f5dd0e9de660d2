namespace Game.Shell;

/// <summary>Kinds of background music.</summary>
public enum Audiotypes
{
    Bg = 0,
}
