namespace Game.Shell;

/// <summary>A detected quality: the stored "QualityIndex" and the engine quality level.</summary>
public readonly record struct QualityChoice(int QualityIndex, int EngineLevel)
{
    /// <summary>
    /// The launch table: more memory gives a higher quality; between 1000 and 3000 MB the core
    /// count decides. Memory is system plus graphics memory in megabytes.
    /// </summary>
    public static QualityChoice For(long memoryMb, int processorCores)
    {
        if (memoryMb > 5000) return new(3, 2);
        if (memoryMb > 4000) return new(2, 1);
        if (memoryMb > 3000) return new(1, 1);
        if (memoryMb > 1000 && processorCores > 2) return new(1, 0);
        return new(0, 0);
    }
}
