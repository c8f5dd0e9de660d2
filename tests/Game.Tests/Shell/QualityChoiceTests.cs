/*
 * Checks the quality index and engine level that QualityChoice.For picks from memory and core
 * count.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class QualityChoiceTests
{
    /// <summary>
    /// Each memory limit is exclusive: 5001 MB gives index 3, 5000 gives 2. From 1001 to 3000 MB,
    /// index 1 also needs three cores.
    /// </summary>
    [Theory]
    [InlineData(16000, 8, 3, 2)]
    [InlineData(5001, 2, 3, 2)]
    [InlineData(5000, 8, 2, 1)]
    [InlineData(4001, 1, 2, 1)]
    [InlineData(4000, 8, 1, 1)]
    [InlineData(3001, 1, 1, 1)]
    [InlineData(3000, 4, 1, 0)]
    [InlineData(3000, 3, 1, 0)]
    [InlineData(3000, 2, 0, 0)]
    [InlineData(1001, 8, 1, 0)]
    [InlineData(1001, 2, 0, 0)]
    [InlineData(1000, 8, 0, 0)]
    [InlineData(0, 8, 0, 0)]
    public void Memory_and_cores_pick_the_quality_index_and_engine_level(long memoryMb, int cores, int index, int level)
    {
        var choice = QualityChoice.For(memoryMb, cores);
        Assert.Equal(new QualityChoice(index, level), choice);
    }
}
