/*
 * Keeps one jeep's customisation state and gives access to it by CustomCategory instead of by
 * field. Four parallel switches tie each category to its fields: GetSelected and SetSelected for
 * the fitted index, Unlocked and ReplaceUnlocked for the bought list. CarPrefJson writes and reads
 * the record through them, walking CustomCategories.All, and Copy uses the list pair to separate a
 * clone from its source. A category must map to the same field in both switches of a pair, or
 * saving and copying would mix up categories.
 */
using Platform.Core;

namespace Game.Garage;

/// <summary>
/// One jeep's customisation: the fitted item of each of the 21 categories and the items bought
/// in each, in purchase order. The field order is the order of the save file.
/// </summary>
[DeepClone]
public sealed class CarPrefData
{
    /// <summary>
    /// The selected fields have no initialiser except selectedBodyColor, so they start at 0, which
    /// is a real index and not a mark for nothing chosen. CarPrefJson.TryRead fills a new record,
    /// so a member missing from the text keeps this starting value.
    /// </summary>
    public int selectedWheel;
    public int selectedFendor;
    public int selectedFrontBubmer;
    public int selectedRearBumber;
    public int selectedExautsPipe;
    public int selectedHorns;
    public int selectedRoofLights;
    public int selectedRunningBoards;
    public int selectedSmokals;
    public int selectedSpareWheelHolder;
    /// <summary>
    /// From here to selectedWinchShieldProtectionParent the fields belong to single-part
    /// categories: CountOf offers at most one item, so 0 means fitted and a negative value means
    /// not fitted.
    /// </summary>
    public int selectedCages;
    public int selectedFrontLightParent;
    public int selectedGunRackParent;
    public int selectedJackParent;
    public int selectedRepairParent;
    public int selectedWinchParent;
    /// <summary>
    /// Belongs to WindshieldProtection (17) despite the Winch in its name; the winch itself is
    /// selectedWinchParent.
    /// </summary>
    public int selectedWinchShieldProtectionParent;
    public int selectedCaliper;
    public int selectedWindow;
    /// <summary>
    /// Starts at -1, below the first valid index, so a new record has no shop colour chosen; 0
    /// would already name the first entry of BodyColors.
    /// </summary>
    public int selectedBodyColor = -1;
    /// <summary>
    /// Holds its index whether or not a vinyl is shown, as isTexture alone decides that; a 0 here
    /// does not mean the first vinyl is on the body.
    /// </summary>
    public int selectedBodyTexture;

    /// <summary>The body shows the vinyl <see cref="selectedBodyTexture"/> instead of a colour.</summary>
    public bool isTexture;

    /// <summary>Kept in the file; nothing in the game sets or tests it.</summary>
    public bool carIsUnlocked;

    /// <summary>
    /// The bought lists start empty and must not be null: Copy hands each to the List constructor,
    /// which throws on null, and CarPrefJson.Write enumerates them. For that reason a JSON null is
    /// read as an empty list. Nothing in this class filters duplicates or negative entries.
    /// </summary>
    public List<int> unlockedWheel = new();
    public List<int> unlockedFendor = new();
    public List<int> unlockedFrontBubmer = new();
    /// <summary>
    /// The spelling differs from selectedRearBumber. The save file's member names come from the
    /// tables in CustomCategories, so a field and its table entry are tied only through the
    /// category's switch cases.
    /// </summary>
    public List<int> unlockedRearBubmer = new();
    public List<int> unlockExautsPipe = new();
    public List<int> unlockHorns = new();
    public List<int> unlockRoofLights = new();
    public List<int> unlockRunningBoard = new();
    public List<int> unlockSmorkels = new();
    public List<int> unlockSpareWheelHolder = new();
    public List<int> unlockCages = new();
    public List<int> unlockFrontLightParent = new();
    public List<int> unlockGunRackParent = new();
    public List<int> unlockJackParent = new();
    public List<int> unlockRepairPack = new();
    public List<int> unlockWinchParent = new();
    public List<int> unlockWinchShieldProtectionParent = new();
    public List<int> unlockedCaliper = new();
    public List<int> unlockedWindow = new();
    public List<int> unlockedBodyColor = new();
    public List<int> unlockedBodyTexture = new();

    /// <summary>The selected index of a category.</summary>
    public int GetSelected(CustomCategory category) => category switch
    {
        CustomCategory.Wheels => selectedWheel,
        CustomCategory.Fenders => selectedFendor,
        CustomCategory.FrontBumper => selectedFrontBubmer,
        CustomCategory.RearBumper => selectedRearBumber,
        CustomCategory.ExhaustPipe => selectedExautsPipe,
        CustomCategory.Horns => selectedHorns,
        CustomCategory.RoofLights => selectedRoofLights,
        CustomCategory.RunningBoards => selectedRunningBoards,
        CustomCategory.Snorkel => selectedSmokals,
        CustomCategory.SpareWheelHolder => selectedSpareWheelHolder,
        CustomCategory.Cage => selectedCages,
        CustomCategory.FrontLights => selectedFrontLightParent,
        CustomCategory.GunRack => selectedGunRackParent,
        CustomCategory.Jack => selectedJackParent,
        CustomCategory.RepairPack => selectedRepairParent,
        CustomCategory.Winch => selectedWinchParent,
        CustomCategory.WindshieldProtection => selectedWinchShieldProtectionParent,
        CustomCategory.CaliperColor => selectedCaliper,
        CustomCategory.WindowTint => selectedWindow,
        CustomCategory.BodyColor => selectedBodyColor,
        CustomCategory.BodyVinyl => selectedBodyTexture,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>Sets the selected index of a category (nothing else).</summary>
    public void SetSelected(CustomCategory category, int value)
    {
        // Stores the value as given, with no check against the catalogue or the bought list, and
        // leaves isTexture alone. A caller that changes the body colour or vinyl has to set that
        // flag itself.
        switch (category)
        {
            case CustomCategory.Wheels: selectedWheel = value; break;
            case CustomCategory.Fenders: selectedFendor = value; break;
            case CustomCategory.FrontBumper: selectedFrontBubmer = value; break;
            case CustomCategory.RearBumper: selectedRearBumber = value; break;
            case CustomCategory.ExhaustPipe: selectedExautsPipe = value; break;
            case CustomCategory.Horns: selectedHorns = value; break;
            case CustomCategory.RoofLights: selectedRoofLights = value; break;
            case CustomCategory.RunningBoards: selectedRunningBoards = value; break;
            case CustomCategory.Snorkel: selectedSmokals = value; break;
            case CustomCategory.SpareWheelHolder: selectedSpareWheelHolder = value; break;
            case CustomCategory.Cage: selectedCages = value; break;
            case CustomCategory.FrontLights: selectedFrontLightParent = value; break;
            case CustomCategory.GunRack: selectedGunRackParent = value; break;
            case CustomCategory.Jack: selectedJackParent = value; break;
            case CustomCategory.RepairPack: selectedRepairParent = value; break;
            case CustomCategory.Winch: selectedWinchParent = value; break;
            case CustomCategory.WindshieldProtection: selectedWinchShieldProtectionParent = value; break;
            case CustomCategory.CaliperColor: selectedCaliper = value; break;
            case CustomCategory.WindowTint: selectedWindow = value; break;
            case CustomCategory.BodyColor: selectedBodyColor = value; break;
            case CustomCategory.BodyVinyl: selectedBodyTexture = value; break;
            // Reached only by a value outside the 21 cases. All is built from the enum, so a new
            // category needs a case in all four switches and a name in both CustomCategories
            // tables before a record can be written or copied.
            default: throw new ArgumentOutOfRangeException(nameof(category));
        }
    }

    /// <summary>The bought list of a category (the list itself, not a copy).</summary>
    public List<int> Unlocked(CustomCategory category) => category switch
    {
        CustomCategory.Wheels => unlockedWheel,
        CustomCategory.Fenders => unlockedFendor,
        CustomCategory.FrontBumper => unlockedFrontBubmer,
        CustomCategory.RearBumper => unlockedRearBubmer,
        CustomCategory.ExhaustPipe => unlockExautsPipe,
        CustomCategory.Horns => unlockHorns,
        CustomCategory.RoofLights => unlockRoofLights,
        CustomCategory.RunningBoards => unlockRunningBoard,
        CustomCategory.Snorkel => unlockSmorkels,
        CustomCategory.SpareWheelHolder => unlockSpareWheelHolder,
        CustomCategory.Cage => unlockCages,
        CustomCategory.FrontLights => unlockFrontLightParent,
        CustomCategory.GunRack => unlockGunRackParent,
        CustomCategory.Jack => unlockJackParent,
        CustomCategory.RepairPack => unlockRepairPack,
        CustomCategory.Winch => unlockWinchParent,
        CustomCategory.WindshieldProtection => unlockWinchShieldProtectionParent,
        CustomCategory.CaliperColor => unlockedCaliper,
        CustomCategory.WindowTint => unlockedWindow,
        CustomCategory.BodyColor => unlockedBodyColor,
        CustomCategory.BodyVinyl => unlockedBodyTexture,
        _ => throw new ArgumentOutOfRangeException(nameof(category)),
    };

    /// <summary>A deep copy (lists copied too).</summary>
    public CarPrefData Copy()
    {
        // Copies the numbers and flags by value but the lists by reference, so until the loop ends
        // both records share bought lists.
        var copy = (CarPrefData)MemberwiseClone();
        foreach (var c in CustomCategories.All)
        {
            // Still the source record's own list at this point, read through the clone.
            var list = copy.Unlocked(c);
            // Only the clone's field is repointed, so the source keeps its list. With wheels 0 and
            // 3 bought, adding 5 to the copy gives 0, 3, 5 there and leaves 0, 3 in the source.
            // The entries are plain integers, so one level of copying is enough.
            copy.ReplaceUnlocked(c, new List<int>(list));
        }
        // By now each list reachable by category is separate; a list field added without a
        // category would still be shared.
        return copy;
    }

    /// <summary>
    /// Swaps the list object itself and does not copy it, so the caller should pass a list that no
    /// other record uses, as Copy and CarPrefJson do.
    /// </summary>
    internal void ReplaceUnlocked(CustomCategory category, List<int> list)
    {
        // Replacing rather than appending also settles repeated members in a save text:
        // unlockedWheel given as [1] and later as [2] ends as [2].
        switch (category)
        {
            case CustomCategory.Wheels: unlockedWheel = list; break;
            case CustomCategory.Fenders: unlockedFendor = list; break;
            case CustomCategory.FrontBumper: unlockedFrontBubmer = list; break;
            case CustomCategory.RearBumper: unlockedRearBubmer = list; break;
            case CustomCategory.ExhaustPipe: unlockExautsPipe = list; break;
            case CustomCategory.Horns: unlockHorns = list; break;
            case CustomCategory.RoofLights: unlockRoofLights = list; break;
            case CustomCategory.RunningBoards: unlockRunningBoard = list; break;
            case CustomCategory.Snorkel: unlockSmorkels = list; break;
            case CustomCategory.SpareWheelHolder: unlockSpareWheelHolder = list; break;
            case CustomCategory.Cage: unlockCages = list; break;
            case CustomCategory.FrontLights: unlockFrontLightParent = list; break;
            case CustomCategory.GunRack: unlockGunRackParent = list; break;
            case CustomCategory.Jack: unlockJackParent = list; break;
            case CustomCategory.RepairPack: unlockRepairPack = list; break;
            case CustomCategory.Winch: unlockWinchParent = list; break;
            case CustomCategory.WindshieldProtection: unlockWinchShieldProtectionParent = list; break;
            case CustomCategory.CaliperColor: unlockedCaliper = list; break;
            case CustomCategory.WindowTint: unlockedWindow = list; break;
            case CustomCategory.BodyColor: unlockedBodyColor = list; break;
            case CustomCategory.BodyVinyl: unlockedBodyTexture = list; break;
            // Throws rather than dropping the list, since a silent skip would leave a copy sharing
            // its source's list.
            default: throw new ArgumentOutOfRangeException(nameof(category));
        }
    }
}
