using Platform.Core;
using Platform.Storage;
using Platform.UI;
using Game.Shell;

namespace Game.Garage;

/// <summary>One roster entry's garage record: name, price, stat bars and its thumbnail's lock.</summary>
public sealed class JeepInfo : Component
{
    /// <summary>This jeep is the one chosen to drive; at most one entry has it.</summary>
    public bool isSelected;
    public Image? locks;
    public string jeepName = "";
    /// <summary>Price in coins.</summary>
    public int price;
    /// <summary>Fill amounts of the four stat bars, 0 to 1.</summary>
    public float control, brake, fuel, speed;
    /// <summary>Roster index of this entry.</summary>
    public int carindex;

    protected override void OnFirstFrame()
    {
        bool owned = ProgressStore.Current.GetInt(ProgressKeys.Car(carindex)) != 0;
        if (locks) locks!.Object.SetActive(!owned);
    }
}
