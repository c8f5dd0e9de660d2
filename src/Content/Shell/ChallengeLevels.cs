using System.Globalization;
using Platform.Scenes;

namespace Content.Shell;

/// <summary>
/// Which challenge levels the build holds: level L is the scene at position L + 1 of the build
/// list, named "Level" + L.
/// </summary>
internal static class ChallengeLevels
{
    /// <summary>Stages shown per level page.</summary>
    public const int StagesPerLevel = 10;

    public static string SceneName(int level) => "Level" + level.ToString(CultureInfo.InvariantCulture);

    public static List<int> InBuild()
    {
        var levels = new List<int>();
        var list = Platform.Scenes.Scenes.BuildList;
        for (int level = 1; level + 1 < list.Count; level++)
            if (list[level + 1]?.Name == SceneName(level)) levels.Add(level);
        return levels;
    }
}
