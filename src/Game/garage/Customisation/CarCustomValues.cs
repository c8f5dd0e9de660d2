using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Garage;

/// <summary>
/// A jeep's own customisation: it owns the jeep's record, loads it from the jeep's save file
/// whenever the jeep becomes active, fits the parts and paint 0.01 s later, and writes the file
/// back when the jeep is switched off. The shop previews items through the working indices and
/// changes the record through the equip and unlock operations.
/// </summary>
public sealed partial class CarCustomValues : Component
{
    public SH_Wheels? SH_Wheels;

    /// <summary>Mount points of the part categories 2 to 17.</summary>
    public Transform? fendorsPostion, frontBumber, rearBumber, exaustsPostion, hornsPostion, roofLightPostion,
        runningBoardPostion, smorketsPostion, spareWheelPostion, CagesParentPostion, FrontLightparentPostion,
        GunRackParentPostion, jackParentPostion, repairPackParentPostion, winchParentPostion, WindshieldProtectionPostion;

    /// <summary>The record; the template's own until a save file replaces it.</summary>
    public CarPrefData PrefDataInstance = new();

    /// <summary>Suffix of the save name (object name + this).</summary>
    public string JasonName = "";

    /// <summary>Roster index of the jeep, for its factory colour.</summary>
    public int rosterIndex;

    public List<Material> CaliperMat = new(), BodyMat = new(), windowMat = new();

    /// <summary>The item shown on the jeep now, per category; differs from the record while previewing.</summary>
    public int tyreIndex, fendorsIndex, frontBubmerIndex, rearBubmerIndex, exhaustsPipeIndex, hornsPriceIndex,
        rofflightsIndex, runningBoardsIndex, smorkelsIndex, spareWheelsHolderIndex, cagesIndex, frontLightIndex,
        gunRackIndex, JackIndex, repairPackIndex, winchIndex, winchShieldProtectionIndex,
        CaliperColorIndex, WindowColorIndex, BodyColorIndex = -1, BodyTextureIndex = -1;

    /// <summary>Uniform scale of fitted wheels.</summary>
    public float TyreSizeValue = 1f;

    /// <summary>Coins per item of each category on this jeep.</summary>
    public int wheelPrice, FendorPrice, caliperPrice, windowPrice, bodyColorPrice, bodyTexturePrice, frontBubmerPrice,
        rearBumberPrice, exhaustsPipePrice, hornsPrice, rofflightsPrice, runningBoardsPrice, snorkelsPrice,
        spareWheelsHolderPrice, cagesPrice, frontLightPrice, gunRackPrice, JackPrice, repairPackPrice, winchPrice,
        winchShieldProtectionPrice;

    /// <summary>Seconds between activation and fitting.</summary>
    public const float FitDelay = 0.01f;

    [NotCloned] Sequence? _fitting;

    /// <summary>The jeep's save name: its object name followed by <see cref="JasonName"/>.</summary>
    public string SaveName => Object.Name + JasonName;

    ChangableWheels? Set => SH_Wheels?.Set;

    protected override void OnActivate()
    {
        var loaded = NewGameSaver.Load(SaveName);
        if (loaded is not null) PrefDataInstance = loaded;
        StopSequence(_fitting);
        _fitting = StartSequence(FitSoon());
    }

    IEnumerator<Wait?> FitSoon()
    {
        yield return Wait.Seconds(FitDelay);
        _fitting = null;
        LoadCustomizationValues();
        ApplyOwnStoredWheels();
    }

    protected override void OnDeactivate() => SaveGameData();

    /// <summary>Writes the record to the jeep's save file.</summary>
    public void SaveGameData() => NewGameSaver.Save(SaveName, PrefDataInstance);

    /// <summary>Fits every category from the record.</summary>
    public void LoadCustomizationValues()
    {
        var r = PrefDataInstance;
        ChangeSelectedWheel(r.selectedWheel);
        foreach (var c in CustomCategories.All)
        {
            if (!CustomCategories.IsMountedPart(c)) continue;
            SetWorking(c, r.GetSelected(c));
            FitPart(c);
        }
        CaliperColorIndex = r.selectedCaliper;
        ChangeCaliperColor();
        WindowColorIndex = r.selectedWindow;
        ChangeWindowColor();
        if (r.isTexture)
        {
            BodyColorIndex = -1;
            BodyTextureIndex = r.selectedBodyTexture;
            ChangeBodyTexture();
        }
        else
        {
            BodyTextureIndex = -1;
            BodyColorIndex = r.selectedBodyColor;
            ChangeBodyColor();
        }
    }

    /// <summary>The price of every item of a category on this jeep.</summary>
    public int PriceOf(CustomCategory c) => c switch
    {
        CustomCategory.Wheels => wheelPrice,
        CustomCategory.Fenders => FendorPrice,
        CustomCategory.FrontBumper => frontBubmerPrice,
        CustomCategory.RearBumper => rearBumberPrice,
        CustomCategory.ExhaustPipe => exhaustsPipePrice,
        CustomCategory.Horns => hornsPrice,
        CustomCategory.RoofLights => rofflightsPrice,
        CustomCategory.RunningBoards => runningBoardsPrice,
        CustomCategory.Snorkel => snorkelsPrice,
        CustomCategory.SpareWheelHolder => spareWheelsHolderPrice,
        CustomCategory.Cage => cagesPrice,
        CustomCategory.FrontLights => frontLightPrice,
        CustomCategory.GunRack => gunRackPrice,
        CustomCategory.Jack => JackPrice,
        CustomCategory.RepairPack => repairPackPrice,
        CustomCategory.Winch => winchPrice,
        CustomCategory.WindshieldProtection => winchShieldProtectionPrice,
        CustomCategory.CaliperColor => caliperPrice,
        CustomCategory.WindowTint => windowPrice,
        CustomCategory.BodyColor => bodyColorPrice,
        CustomCategory.BodyVinyl => bodyTexturePrice,
        _ => 0,
    };

    /// <summary>The working index of a category.</summary>
    public int GetWorking(CustomCategory c) => c switch
    {
        CustomCategory.Wheels => tyreIndex,
        CustomCategory.Fenders => fendorsIndex,
        CustomCategory.FrontBumper => frontBubmerIndex,
        CustomCategory.RearBumper => rearBubmerIndex,
        CustomCategory.ExhaustPipe => exhaustsPipeIndex,
        CustomCategory.Horns => hornsPriceIndex,
        CustomCategory.RoofLights => rofflightsIndex,
        CustomCategory.RunningBoards => runningBoardsIndex,
        CustomCategory.Snorkel => smorkelsIndex,
        CustomCategory.SpareWheelHolder => spareWheelsHolderIndex,
        CustomCategory.Cage => cagesIndex,
        CustomCategory.FrontLights => frontLightIndex,
        CustomCategory.GunRack => gunRackIndex,
        CustomCategory.Jack => JackIndex,
        CustomCategory.RepairPack => repairPackIndex,
        CustomCategory.Winch => winchIndex,
        CustomCategory.WindshieldProtection => winchShieldProtectionIndex,
        CustomCategory.CaliperColor => CaliperColorIndex,
        CustomCategory.WindowTint => WindowColorIndex,
        CustomCategory.BodyColor => BodyColorIndex,
        CustomCategory.BodyVinyl => BodyTextureIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };

    /// <summary>Sets the working index of a category (fits nothing).</summary>
    public void SetWorking(CustomCategory c, int value)
    {
        switch (c)
        {
            case CustomCategory.Wheels: tyreIndex = value; break;
            case CustomCategory.Fenders: fendorsIndex = value; break;
            case CustomCategory.FrontBumper: frontBubmerIndex = value; break;
            case CustomCategory.RearBumper: rearBubmerIndex = value; break;
            case CustomCategory.ExhaustPipe: exhaustsPipeIndex = value; break;
            case CustomCategory.Horns: hornsPriceIndex = value; break;
            case CustomCategory.RoofLights: rofflightsIndex = value; break;
            case CustomCategory.RunningBoards: runningBoardsIndex = value; break;
            case CustomCategory.Snorkel: smorkelsIndex = value; break;
            case CustomCategory.SpareWheelHolder: spareWheelsHolderIndex = value; break;
            case CustomCategory.Cage: cagesIndex = value; break;
            case CustomCategory.FrontLights: frontLightIndex = value; break;
            case CustomCategory.GunRack: gunRackIndex = value; break;
            case CustomCategory.Jack: JackIndex = value; break;
            case CustomCategory.RepairPack: repairPackIndex = value; break;
            case CustomCategory.Winch: winchIndex = value; break;
            case CustomCategory.WindshieldProtection: winchShieldProtectionIndex = value; break;
            case CustomCategory.CaliperColor: CaliperColorIndex = value; break;
            case CustomCategory.WindowTint: WindowColorIndex = value; break;
            case CustomCategory.BodyColor: BodyColorIndex = value; break;
            case CustomCategory.BodyVinyl: BodyTextureIndex = value; break;
            default: throw new ArgumentOutOfRangeException(nameof(c));
        }
    }

    /// <summary>The mount point of a part category (2 to 17).</summary>
    public Transform? MountOf(CustomCategory c) => c switch
    {
        CustomCategory.Fenders => fendorsPostion,
        CustomCategory.FrontBumper => frontBumber,
        CustomCategory.RearBumper => rearBumber,
        CustomCategory.ExhaustPipe => exaustsPostion,
        CustomCategory.Horns => hornsPostion,
        CustomCategory.RoofLights => roofLightPostion,
        CustomCategory.RunningBoards => runningBoardPostion,
        CustomCategory.Snorkel => smorketsPostion,
        CustomCategory.SpareWheelHolder => spareWheelPostion,
        CustomCategory.Cage => CagesParentPostion,
        CustomCategory.FrontLights => FrontLightparentPostion,
        CustomCategory.GunRack => GunRackParentPostion,
        CustomCategory.Jack => jackParentPostion,
        CustomCategory.RepairPack => repairPackParentPostion,
        CustomCategory.Winch => winchParentPostion,
        CustomCategory.WindshieldProtection => WindshieldProtectionPostion,
        _ => null,
    };

    /// <summary>Equip: the record's selected index of the category takes the working index.</summary>
    public void Equip(CustomCategory c)
    {
        PrefDataInstance.SetSelected(c, GetWorking(c));
        if (c == CustomCategory.BodyColor) PrefDataInstance.isTexture = false;
        else if (c == CustomCategory.BodyVinyl) PrefDataInstance.isTexture = true;
    }

    /// <summary>Unlock: appends the working index to the category's bought list (no check for one already there).</summary>
    public void Unlock(CustomCategory c)
    {
        int index = GetWorking(c);
        if (!CustomCategories.UnlockNeedsIndex(c) || index >= 0) PrefDataInstance.Unlocked(c).Add(index);
        if (c == CustomCategory.BodyColor) PrefDataInstance.isTexture = false;
        else if (c == CustomCategory.BodyVinyl) PrefDataInstance.isTexture = true;
    }

    /// <summary>Preview: sets the working index and fits the item (the record is untouched).</summary>
    public void Preview(CustomCategory c, int index)
    {
        switch (c)
        {
            case CustomCategory.Wheels: ChangeSelectedWheel(index); break;
            case CustomCategory.CaliperColor: ChangeCaliperColor(index); break;
            case CustomCategory.WindowTint: ChangeWindowColor(index); break;
            case CustomCategory.BodyColor: ChangeBodyColor(index); break;
            case CustomCategory.BodyVinyl: ChangeBodyTexture(index); break;
            default:
                SetWorking(c, index);
                FitPart(c);
                break;
        }
    }

    /// <summary>This jeep's vehicle controller, if it has one.</summary>
    public VehicleController? Vehicle => GetComponent<VehicleController>();
}
