/*
 * Tests what a jeep does to its own record, materials and mounts, mostly by calling its methods
 * directly instead of going through the shop. Each test enters the garage and works on the jeep on
 * show. For paint and vinyl a Change call puts an item on the jeep, a set call records it as
 * equipped, and a Save call adds it to the unlocked list. The last tests cover two small
 * components that show the chosen jeep and the state of a roster button.
 */
using Game.Garage;
using Platform.Core;

namespace Game.Tests.Garage;

/// <summary>The jeep's own record operations, on the garage's jeep on show.</summary>
public sealed class CustomisationTests : GarageTestBase
{
    [Fact]
    public void Vinyl_and_colour_exclude_each_other_and_the_last_equipped_shows_next_time()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        jeep.ChangeBodyTexture(1);
        jeep.setBodyTexture();
        jeep.SaveBodyTexture();
        Assert.True(jeep.PrefDataInstance.isTexture);
        // -1 means no selection: equipping a vinyl clears the colour index, and equipping a colour
        // further down clears the vinyl index.
        Assert.Equal(-1, jeep.BodyColorIndex);
        jeep.ChangeBodyColor(3);
        jeep.setBodyColor();
        Assert.False(jeep.PrefDataInstance.isTexture);
        Assert.Equal(-1, jeep.BodyTextureIndex);
        jeep.ChangeBodyTexture(2);
        jeep.setBodyTexture();
        // Stepping to the next jeep and back hides this one and shows it again, which fits it anew
        // from its record. The wait is needed because fitting happens a moment after activation.
        Click(Panel + "RightArrow");
        Click(Panel + "LeftArrow");
        WaitForFitting();
        Assert.Same(jeep.SH_Wheels!.Set!.BodyVinyls[2], jeep.BodyMat[0].Texture);
        // The colour goes back to white, so paint 3 from the earlier step does not remain under
        // the vinyl.
        Assert.Equal(Platform.Rendering.Color.White, jeep.BodyMat[0].Color);
    }

    [Fact]
    public void Negative_body_colour_paints_the_factory_colour_and_removes_the_vinyl()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        jeep.ChangeBodyTexture(0);
        jeep.ChangeBodyColor(-1);
        Assert.Null(jeep.BodyMat[0].Texture);
        // The factory colour is looked up by the jeep's roster index, so it differs from jeep to
        // jeep.
        Assert.Equal(jeep.SH_Wheels!.Set!.CarColors[jeep.rosterIndex], jeep.BodyMat[0].Color);
    }

    [Fact]
    public void Fitting_a_fender_three_times_keeps_three_with_only_the_last_shown()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        var mount = jeep.fendorsPostion!;
        // The mount may already have children, so the test counts the increase and not the total.
        int before = mount.ChildCount;
        jeep.ChangeSelectedFendor(0);
        jeep.ChangeSelectedFendor(2);
        jeep.ChangeSelectedFendor(1);
        // Earlier fenders are hidden, not removed, so each fitting adds one child.
        Assert.Equal(before + 3, mount.ChildCount);
        var shown = Enumerable.Range(0, mount.ChildCount).Select(mount.GetChild).Where(t => t.Object.ActiveSelf).ToList();
        Assert.Single(shown);
        Assert.Equal("Fender_Tube", shown[0].Object.Name);
    }

    [Fact]
    public void Unlock_appends_without_checking_and_skips_negative_parts()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        jeep.ChangeSelectedHorns(2);
        jeep.SaveHorns();
        jeep.SaveHorns();
        // Saving the same horn twice stores it twice; the shop's list order later reduces repeats
        // to one button.
        Assert.Equal([2, 2], jeep.PrefDataInstance.unlockHorns);
        jeep.ChangeSelectedHorns(-1);
        jeep.SaveHorns();
        Assert.Equal([2, 2], jeep.PrefDataInstance.unlockHorns);
        jeep.ChangeCaliperColor(-1);
        jeep.SaveCaliper();
        // Colours differ from mounted parts here: the caliper's -1 is added to the unlocked list,
        // while the horn's -1 was skipped.
        Assert.Contains(-1, jeep.PrefDataInstance.unlockedCaliper);
    }

    [Fact]
    public void Stored_front_suspension_of_0_is_applied_as_0_05()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        var vc = jeep.Vehicle!;
        // The key starts with the vehicle object's name, so each jeep keeps its own tuning. Only
        // the front value is stored here, and the rear left wheel stays at 0.2.
        Store.SetFloat(vc.Object.Name + "_FrontSuspensionsDistance", 0f);
        jeep.LoadSpring();
        Assert.Equal(0.05f, vc.frontLeftWheel!.SuspensionDistance);
        Assert.Equal(0.05f, vc.frontRightWheel!.SuspensionDistance);
        Assert.Equal(0.2f, vc.rearLeftWheel!.SuspensionDistance);
    }

    [Fact]
    public void Missing_vehicle_is_reported_and_nothing_changes()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        jeep.SetFrontCambers(null, 5);
        Assert.True(Log.Contains("[error] Vehicle is missing!"));
    }

    [Fact]
    public void Show_selected_car_shows_only_the_jeep_to_drive()
    {
        EnterGarage();
        // The index has to be set first, because the component applies it while being added; the
        // loop checks the result without a step in between.
        Game.Shell.GameConstant.currentPreviewVehicle = 3;
        new SceneObject("Preview").AddComponent<ShowSelectedCar>();
        for (int i = 0; i < 5; i++) Assert.Equal(i == 3, Garage.cars[i].ActiveSelf);
    }

    [Theory]
    [InlineData("EnableLock", true, false)]
    [InlineData("EnabSelected", false, true)]
    [InlineData("DisAbleLock", false, false)]
    public void Roster_button_states(string operation, bool lockShown, bool selectedShown)
    {
        EnterGarage();
        var b = new SceneObject("RosterButton").AddComponent<CarSelectionBtnRef>();
        b.lockImage = new SceneObject("Lock", b.Transform);
        b.SelectedImage = new SceneObject("Selected", b.Transform);
        // The method is found by its text name, so renaming one of the three compiles but fails
        // here when the test runs.
        typeof(CarSelectionBtnRef).GetMethod(operation)!.Invoke(b, null);
        Assert.Equal(lockShown, b.lockImage.ActiveSelf);
        Assert.Equal(selectedShown, b.SelectedImage.ActiveSelf);
    }
}
