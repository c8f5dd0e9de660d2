/*
 * Connects the buttons of the shop's category panels to two shared routines. Each Open handler
 * passes its category to OpenPanel, and each Change handler passes its category to TapItem. A
 * panel has to be opened before its items are tapped, because OpenPanel writes the price that
 * TapItem later hands to the buy button. Both routines act on JeepOnShow and find their buttons
 * through ButtonsOf and BuyButtonOf, and both end with MarkOnShow so that one frame follows the
 * item being shown.
 */
using Platform.UI;

namespace Game.Garage;

public sealed partial class SH_Customizatoin
{
    /// <summary>
    /// The handlers come in pairs per category and take no arguments, even those named ByIndex:
    /// TapItem reads the item from the button selected in the event system.
    /// </summary>
    public void OpenWheelChangingPanel() => OpenPanel(CustomCategory.Wheels);
    public void ChangeWheelByIndex() => TapItem(CustomCategory.Wheels);
    public void OpenFendorChangingPanel() => OpenPanel(CustomCategory.Fenders);
    public void ChangeFendorByIndex() => TapItem(CustomCategory.Fenders);
    public void OpenFrontBumberChangingPanel() => OpenPanel(CustomCategory.FrontBumper);
    public void ChangeFrontBubmerByIndex() => TapItem(CustomCategory.FrontBumper);
    public void OpenRearBumberChangingPanel() => OpenPanel(CustomCategory.RearBumper);
    public void ChangeRearBubmerByIndex() => TapItem(CustomCategory.RearBumper);
    public void OpenExhasutsPipeChangingPanel() => OpenPanel(CustomCategory.ExhaustPipe);
    public void ChangeExaustsPipeByIndex() => TapItem(CustomCategory.ExhaustPipe);
    public void OpenHornChangingPanel() => OpenPanel(CustomCategory.Horns);
    public void ChangeHornsByIndex() => TapItem(CustomCategory.Horns);
    public void OpenRoofLightsChangingPanel() => OpenPanel(CustomCategory.RoofLights);
    public void ChangeRoofLightByIndex() => TapItem(CustomCategory.RoofLights);
    public void OpenRunningBoardsChangingPanel() => OpenPanel(CustomCategory.RunningBoards);
    public void ChangeRunningBoards() => TapItem(CustomCategory.RunningBoards);
    public void OpenSnorkelsChangingPanel() => OpenPanel(CustomCategory.Snorkel);
    public void ChangeSnorkals() => TapItem(CustomCategory.Snorkel);
    public void OpenSpareWheelHolderChangingPanel() => OpenPanel(CustomCategory.SpareWheelHolder);
    public void ChangeSpareWheelHolders() => TapItem(CustomCategory.SpareWheelHolder);
    public void OpenCagesChangingPanel() => OpenPanel(CustomCategory.Cage);
    public void ChangeCages() => TapItem(CustomCategory.Cage);
    public void OpenFrontLightParentChangingPanel() => OpenPanel(CustomCategory.FrontLights);
    public void ChangeFrontLightParent() => TapItem(CustomCategory.FrontLights);
    public void OpenGunRackParentChangingPanel() => OpenPanel(CustomCategory.GunRack);
    public void ChangeGunRackParent() => TapItem(CustomCategory.GunRack);
    public void OpenJackParentChangingPanel() => OpenPanel(CustomCategory.Jack);
    public void ChangeJackParent() => TapItem(CustomCategory.Jack);
    public void OpenRepairParentChangingPanel() => OpenPanel(CustomCategory.RepairPack);
    public void ChangeRepairParent() => TapItem(CustomCategory.RepairPack);
    public void OpenWinchParentChangingPanel() => OpenPanel(CustomCategory.Winch);
    public void ChangeWinchParent() => TapItem(CustomCategory.Winch);
    public void OpenWindShieldProtectionParentChangingPanel() => OpenPanel(CustomCategory.WindshieldProtection);
    public void ChangeWindShieldProtectionParent() => TapItem(CustomCategory.WindshieldProtection);
    public void OpenCaliperChangingPanel() => OpenPanel(CustomCategory.CaliperColor);
    public void ChangeCaliperColor() => TapItem(CustomCategory.CaliperColor);
    public void OpenWindowChangingPanel() => OpenPanel(CustomCategory.WindowTint);
    public void ChangeWindowColor() => TapItem(CustomCategory.WindowTint);
    public void OpenBodyColorChangingPanel() => OpenPanel(CustomCategory.BodyColor);
    public void ChangeBodyColor() => TapItem(CustomCategory.BodyColor);
    public void OpenBodyTextureChangingPanel() => OpenPanel(CustomCategory.BodyVinyl);
    public void ChangeBodyTexture() => TapItem(CustomCategory.BodyVinyl);

    /// <summary>
    /// Opens a category panel: rebuilds the bought marks and prices of its item buttons from the
    /// record of the jeep on show and orders them equipped first, then bought (last bought first),
    /// then the rest; the buy button shows the equipped item.
    /// </summary>
    public void OpenPanel(CustomCategory c)
    {
        var buy = BuyButtonOf(c);
        // This runs before the jeep is looked up, so the button of these categories is hidden even
        // when there is no jeep. It comes back when an item is tapped, or through whatever
        // SetBtnState does below.
        if (ShopGroups.HidesBuyButtonOnOpen(c)) buy?.Object.SetActive(false);
        var jeep = JeepOnShow;
        if (jeep is null) return;
        var buttons = ButtonsOf(c);
        // Every pass moves containers to the front, so the last one moved ends first. With four
        // items, bought 2 then 0, and 2 equipped, the order goes 3 2 1 0, then 2 3 1 0, then 0 2 3
        // 1, and finally 2 0 3 1.
        foreach (var b in buttons)
        {
            if (b is null) continue;
            b.SetUnlocked(false);
            b.Container.SetAsFirstSibling();
        }
        // Runs after the reset above, which clears the marks left by a previously shown jeep. The
        // record lists purchases oldest first, so walking it forwards leaves the newest in front.
        foreach (int index in jeep.PrefDataInstance.Unlocked(c))
        {
            // The record may name an item that has no button in this list; such entries are
            // skipped.
            if (index < 0 || index >= buttons.Count || buttons[index] is not { } b) continue;
            b.SetUnlocked(true);
            b.Container.SetAsFirstSibling();
        }
        // One price holds for the whole category. It is stored on each button because TapItem
        // reads it from there.
        int price = jeep.PriceOf(c);
        foreach (var b in buttons) if (b is not null) b.price = price;
        int selected = jeep.PrefDataInstance.GetSelected(c);
        // The selection serves as a list position below and is compared with each button's own
        // index here, so a button's index has to equal its place in the list.
        MarkOnShow(buttons, selected);
        if (ShopGroups.StopsWhenNothingFitted(c) && selected < 0) return;
        // Without a button for the equipped item there is nothing to move or describe, so the buy
        // button keeps the state it had.
        if (selected < 0 || selected >= buttons.Count || buttons[selected] is not { } equipped) return;
        equipped.Container.SetAsFirstSibling();
        buy?.SetBtnState(price, equipped.isUnlocked, true, selected);
    }

    /// <summary>An item was tapped (the currently selected button): preview it and set the buy button for it.</summary>
    public void TapItem(CustomCategory c)
    {
        var buy = BuyButtonOf(c);
        if (ShopGroups.HidesBuyButtonOnOpen(c)) buy?.Object.SetActive(true);
        // Null when nothing is selected or the selected object carries no BtnReference; the tap
        // then previews nothing.
        var tapped = EventSystem.CurrentSelected?.GetComponent<BtnReference>();
        var jeep = JeepOnShow;
        if (tapped is null || jeep is null) return;
        jeep.Preview(c, tapped.index);
        MarkOnShow(ButtonsOf(c), tapped.index);
        // The third argument tells whether the tapped item is the equipped one; OpenPanel passes
        // true there because it always describes the equipped item.
        buy?.SetBtnState(tapped.price, tapped.isUnlocked, tapped.index == jeep.PrefDataInstance.GetSelected(c), tapped.index);
    }

    // The item the jeep shows now, equipped or previewed, wears the frame; the others do not.
    static void MarkOnShow(List<BtnReference> buttons, int index)
    {
        foreach (var b in buttons) if (b is not null) b.SetSelected(b.index == index);
    }
}
