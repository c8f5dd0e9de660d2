/*
 * Gives each mounted part category its own set of four entry points, which all forward to shared
 * operations keyed by CustomCategory. Preview and FitPart change what is shown on the jeep, while
 * Equip and Unlock change its record. The two sides meet in the working index of the category:
 * previewing sets it, and fitting, equipping and unlocking read it, so an item has to be previewed
 * before it can be equipped or unlocked. FitPart does the scene work for previews and also for
 * LoadCustomizationValues, which copies the record's selection into the working index first.
 */
using Platform.Core;

namespace Game.Garage;

public sealed partial class CarCustomValues
{
    /// <summary>
    /// The sets below follow the same pattern. For example, ChangeSelectedFendor(2) puts 2 in
    /// fendorsIndex and fits that item, ChangeFendor fits the current index again, SetFendor
    /// records 2 as the selected fender, and SaveFendor adds 2 to the bought list.
    /// </summary>
    public void ChangeSelectedFendor(int Index) => Preview(CustomCategory.Fenders, Index);
    public void ChangeFendor() => FitPart(CustomCategory.Fenders);
    public void SetFendor() => Equip(CustomCategory.Fenders);
    /// <summary>
    /// Changes only the record in memory; the save file is written by SaveGameData, which also runs
    /// when the jeep is deactivated. A second call with the same working index adds a second entry.
    /// </summary>
    public void SaveFendor() => Unlock(CustomCategory.Fenders);

    public void ChangeSelectedFrontBumber(int Index) => Preview(CustomCategory.FrontBumper, Index);
    public void ChangeFrontBubmer() => FitPart(CustomCategory.FrontBumper);
    public void SetFrontBubmer() => Equip(CustomCategory.FrontBumper);
    public void SaveFrontBumber() => Unlock(CustomCategory.FrontBumper);

    public void ChangeSelectedRearBumber(int Index) => Preview(CustomCategory.RearBumper, Index);
    public void ChangeRearBubmer() => FitPart(CustomCategory.RearBumper);
    public void SetRearBubmer() => Equip(CustomCategory.RearBumper);
    public void SaveRearBumber() => Unlock(CustomCategory.RearBumper);

    public void ChangeSelectedExautsPipe(int Index) => Preview(CustomCategory.ExhaustPipe, Index);
    public void ChangeExhautsPipe() => FitPart(CustomCategory.ExhaustPipe);
    public void SetExausts() => Equip(CustomCategory.ExhaustPipe);
    public void SaveExausts() => Unlock(CustomCategory.ExhaustPipe);

    /// <summary>
    /// The working index behind this set is hornsPriceIndex, which holds an item index and not a
    /// price.
    /// </summary>
    public void ChangeSelectedHorns(int Index) => Preview(CustomCategory.Horns, Index);
    public void ChangeHorns() => FitPart(CustomCategory.Horns);
    public void SetHorns() => Equip(CustomCategory.Horns);
    public void SaveHorns() => Unlock(CustomCategory.Horns);

    public void ChangeSelectedRoofLight(int Index) => Preview(CustomCategory.RoofLights, Index);
    public void ChangeRoofLight() => FitPart(CustomCategory.RoofLights);
    public void SetRoofLight() => Equip(CustomCategory.RoofLights);
    public void SaveRoofLight() => Unlock(CustomCategory.RoofLights);

    public void ChangeSelectedRunningBoards(int Index) => Preview(CustomCategory.RunningBoards, Index);
    public void ChangeRunningBoard() => FitPart(CustomCategory.RunningBoards);
    public void SetRunningBoard() => Equip(CustomCategory.RunningBoards);
    public void SaveRunningBoard() => Unlock(CustomCategory.RunningBoards);

    public void ChangeSelectedSmorkels(int Index) => Preview(CustomCategory.Snorkel, Index);
    public void ChangeSmorkals() => FitPart(CustomCategory.Snorkel);
    public void SetSmokals() => Equip(CustomCategory.Snorkel);
    public void SaveSmokals() => Unlock(CustomCategory.Snorkel);

    public void ChangeSelectedSpareWheelHolders(int Index) => Preview(CustomCategory.SpareWheelHolder, Index);
    public void ChangeSpareWheelHolders() => FitPart(CustomCategory.SpareWheelHolder);
    public void SetSpareWheelHolder() => Equip(CustomCategory.SpareWheelHolder);
    public void SaveSpareWheelHolder() => Unlock(CustomCategory.SpareWheelHolder);

    public void ChangeSelectedCages(int Index) => Preview(CustomCategory.Cage, Index);
    public void ChangeCages() => FitPart(CustomCategory.Cage);
    public void SetCages() => Equip(CustomCategory.Cage);
    public void SaveCages() => Unlock(CustomCategory.Cage);

    public void ChangeSelectedFrontLightParent(int Index) => Preview(CustomCategory.FrontLights, Index);
    public void ChangeFrontLightParent() => FitPart(CustomCategory.FrontLights);
    public void SetFrontLightParent() => Equip(CustomCategory.FrontLights);
    public void SaveFrontLightParent() => Unlock(CustomCategory.FrontLights);

    public void ChangeSelectedGunRackParent(int Index) => Preview(CustomCategory.GunRack, Index);
    public void ChangeGunRackParent() => FitPart(CustomCategory.GunRack);
    public void SetGunRackParent() => Equip(CustomCategory.GunRack);
    public void SaveGunRackParent() => Unlock(CustomCategory.GunRack);

    public void ChangeSelectedJackParent(int Index) => Preview(CustomCategory.Jack, Index);
    public void ChangeJackParent() => FitPart(CustomCategory.Jack);
    public void SetJackParent() => Equip(CustomCategory.Jack);
    public void SaveJackParent() => Unlock(CustomCategory.Jack);

    public void ChangeSelectedRepairParent(int Index) => Preview(CustomCategory.RepairPack, Index);
    public void ChangeRepairParent() => FitPart(CustomCategory.RepairPack);
    public void SetRepairParent() => Equip(CustomCategory.RepairPack);
    public void SaveRepairParent() => Unlock(CustomCategory.RepairPack);

    public void ChangeSelectedWinchParent(int Index) => Preview(CustomCategory.Winch, Index);
    public void ChangeWinchParent() => FitPart(CustomCategory.Winch);
    public void SetWinchParent() => Equip(CustomCategory.Winch);
    public void SaveWinchParent() => Unlock(CustomCategory.Winch);

    /// <summary>
    /// Despite the similar names, this set works on WindshieldProtection, which has its own index,
    /// mount and price, separate from those of Winch above.
    /// </summary>
    public void ChangeSelectedWinchShieldProtectionParent(int Index) => Preview(CustomCategory.WindshieldProtection, Index);
    public void ChangeWinchShieldProtectionParent() => FitPart(CustomCategory.WindshieldProtection);
    public void SetWinchShieldProtectionParent() => Equip(CustomCategory.WindshieldProtection);
    public void SaveWinchShieldProtectionParent() => Unlock(CustomCategory.WindshieldProtection);

    /// <summary>
    /// Fits the working item of a part category: every child of the mount point is hidden (earlier
    /// parts stay, hidden), then the item is added under it with its own local placement. An index
    /// the catalogue does not hold fits nothing and is logged.
    /// </summary>
    public void FitPart(CustomCategory c)
    {
        // Null when the jeep has no mount assigned for the category, or when the category is not a
        // mounted part, such as Wheels or BodyColor.
        var mount = MountOf(c);
        if (mount is null) return;
        for (int i = 0; i < mount.ChildCount; i++) mount.GetChild(i).Object.SetActive(false);
        int index = GetWorking(c);
        // A negative index means no part. The mount was already emptied above, so this is how a
        // part is taken off, and nothing is logged.
        if (index < 0) return;
        var template = PartTemplate(c, index);
        // Also null when the jeep has no catalogue set, so the warning below covers that case too.
        if (template is null)
        {
            Log.Warn($"{Object.Name}: no {c} item {index} in the catalogue.");
            return;
        }
        var part = SceneObject.Instantiate(template, mount);
        // Switched on explicitly, so the part shows even if the copy comes out inactive.
        part.SetActive(true);
    }

    /// <summary>
    /// Expects an index of 0 or more, which FitPart ensures; only the upper end is checked here.
    /// </summary>
    SceneObject? PartTemplate(CustomCategory c, int index)
    {
        var set = Set;
        if (set is null) return null;
        // Single-part categories ignore the index, so 0 and 5 fit the same part.
        if (CustomCategories.IsSinglePart(c)) return set.SingleOf(c);
        var list = set.ListOf(c);
        // With three items in the list, index 2 gives the last one and index 3 gives null, which
        // FitPart logs.
        return index < list.Count ? list[index] : null;
    }
}
