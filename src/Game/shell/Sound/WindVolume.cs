namespace Game.Shell;

/// <summary>Wind gets louder with height: silent below 30 m, full from 45 m, linear between.</summary>
public static class WindVolume
{
    public static float At(float height)
    {
        if (height < 30f) return 0f;
        if (height < 45f) return (height - 30f) / 15f;
        return 1f;
    }
}
