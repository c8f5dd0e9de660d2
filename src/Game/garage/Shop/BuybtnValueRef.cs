using System.Globalization;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using Game.Shell;

namespace Game.Garage;

/// <summary>
/// A category's buy button in the parts shop: buys the item it shows when it is not yet bought
/// (and equips it), or only equips it when it is. Its sprite says buy, equip or equipped.
/// </summary>
public sealed class BuybtnValueRef : Component
{
    public SceneObject? LockIcon;
    public Text? PriceText;
    public Image? buyButton;
    /// <summary>[0] not bought, [1] bought not equipped, [2] equipped.</summary>
    public Texture?[] spritesChange = new Texture?[3];
    /// <summary>Optional caption that names the state ("BUY", "EQUIP", "EQUIPPED").</summary>
    public Text? stateText;

    static readonly string[] StateWords = ["BUY", "EQUIP", "EQUIPPED"];

    public int Index;
    public bool Unlocked;
    public int itemPrice;

    /// <summary>Sets what the button acts on and how it looks.</summary>
    public void SetBtnState(int price, bool isUnlocked, bool isSelected, int index)
    {
        Index = index;
        Unlocked = isUnlocked;
        itemPrice = price;
        if (!isUnlocked)
        {
            LockIcon?.SetActive(true);
            if (PriceText) PriceText!.Value = price.ToString(CultureInfo.InvariantCulture);
            SetSprite(0);
        }
        else
        {
            LockIcon?.SetActive(false);
            SetSprite(isSelected ? 2 : 1);
        }
    }

    /// <summary>The sprite shown now (0 buy, 1 equip, 2 equipped).</summary>
    public int SpriteState { get; private set; }

    void SetSprite(int i)
    {
        SpriteState = i;
        if (buyButton && i < spritesChange.Length && spritesChange[i] is { } sprite) buyButton!.Texture = sprite;
        // The price only means something on the buy sprite.
        PriceText?.Object.SetActive(i == 0);
        if (stateText) stateText!.Value = StateWords[i];
    }

    /// <summary>Pays <see cref="itemPrice"/>; false (pop-up shown, nothing paid) when the coins do not cover it.</summary>
    public bool DetectMoney()
    {
        if (!Wallet.TrySpend(itemPrice))
        {
            if (UIManager.Instance) UIManager.Instance!.notEnoughCoins?.SetActive(true);
            Log.Info("Not Enough Coins ");
            return false;
        }
        if (UIManager.Instance) UIManager.Instance!.UpdateCoins();
        return true;
    }

    public void wheelBuyBtn() => Buy(CustomCategory.Wheels);
    public void FendorBuyBtn() => Buy(CustomCategory.Fenders);
    public void FrontBuyBtn() => Buy(CustomCategory.FrontBumper);
    public void RearBuyBtn() => Buy(CustomCategory.RearBumper);
    public void ExautsBuyBtn() => Buy(CustomCategory.ExhaustPipe);
    public void HornsBuyBtn() => Buy(CustomCategory.Horns);
    public void RoofLightBuyBtn() => Buy(CustomCategory.RoofLights);
    public void RunningBoardBuyBtn() => Buy(CustomCategory.RunningBoards);
    public void SmorkalsBuyBtn() => Buy(CustomCategory.Snorkel);
    public void SpareWheelHolderBuybtn() => Buy(CustomCategory.SpareWheelHolder);
    public void CagesBuybtn() => Buy(CustomCategory.Cage);
    public void FrontLightParentBuybtn() => Buy(CustomCategory.FrontLights);
    public void GunRackParentBuyBtn() => Buy(CustomCategory.GunRack);
    public void JackParentBuyBtn() => Buy(CustomCategory.Jack);
    public void RepairBuybtn() => Buy(CustomCategory.RepairPack);
    public void WinchBuybtn() => Buy(CustomCategory.Winch);
    public void WindShieldProtectionParentBuybtn() => Buy(CustomCategory.WindshieldProtection);
    public void CaliperBuyBtn() => Buy(CustomCategory.CaliperColor);
    public void WindowBuyBtn() => Buy(CustomCategory.WindowTint);
    public void BodyColorBuyBtn() => Buy(CustomCategory.BodyColor);
    public void BodytextureBuyBtn() => Buy(CustomCategory.BodyVinyl);

    /// <summary>
    /// Equips the shown item, buying it first when it is not bought. The lower balance and the
    /// jeep's save file are committed as one unit (the store is written first, holding a copy of
    /// the file, then the file), so after a crash or a refused disk the player has both or neither.
    /// </summary>
    public void Buy(CustomCategory c)
    {
        var jeep = SH_Customizatoin.JeepOnShow;
        if (jeep is null) return;
        if (Unlocked)
        {
            jeep.Equip(c);
        }
        else
        {
            if (!DetectMoney()) return;
            jeep.Equip(c);
            jeep.Unlock(c);
            Unlocked = true;
            var shop = SH_Customizatoin.Instance;
            if (shop)
            {
                var buttons = shop!.ButtonsOf(c);
                if (Index >= 0 && Index < buttons.Count) buttons[Index]?.SetUnlocked(true);
            }
        }
        jeep.SaveGameData();
        SetBtnState(itemPrice, Unlocked, true, Index);
    }
}
