using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>Writes the marker's level into its accept panel each time the panel opens.</summary>
public sealed class MissionPanelText : Component
{
    public MissionMarker? marker;
    public Text? text;

    protected override void OnActivate()
    {
        if (marker is null || text is null) return;
        text.Value = "LEVEL " + marker.x.ToString(CultureInfo.InvariantCulture) + " OF " + MissionMarker.LevelCount.ToString(CultureInfo.InvariantCulture);
    }
}
