/*
 * Builds the tuning side of the parts shop: a bar of four tabs, the menu behind each tab, and a
 * panel of typed engine figures. Build stores the menus and many of their controls in fields of
 * the SH_Customizatoin it is given, and wires control events to that object's methods, so no
 * tuning value is kept here. The menus start hidden and the figures start visible. Each tab click
 * opens its menu through the shop, then shows or hides the figures according to AnyMenuOpen. The
 * figures panel is returned so that the caller can show it again when the shop is left.
 */
using System.Numerics;
using Content.Look;
using Game.Garage;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Garage;

/// <summary>The shop's four tuning menus (wheels, set-up, assists, colours) and the typed engine figures.</summary>
internal static class TuningMenusLayout
{
    /// <summary>Builds the four tuning menus and the engine figures; returns the figures panel.</summary>
    public static SceneObject Build(Transform shopRoot, SH_Customizatoin shop)
    {
        var bar = UiSkin.Rect(shopRoot, "TuningTabs", new Vector2(-30, -140), new Vector2(560, 70), Anchors.TopRight);
        // The order here fixes the index of each menu; the shop fields and the blocks that fill
        // the menus below rely on the same 0 to 3.
        string[] labels = ["WHEELS", "SETUP", "ASSISTS", "COLOURS"];
        var menus = new SceneObject[4];
        // Declared before the tabs because their handlers capture the variable itself, not its
        // present null. It is assigned at the end of Build, and a click reads whatever it holds by
        // then.
        SceneObject? figuresPanel = null;
        for (int i = 0; i < 4; i++)
        {
            var panel = UiSkin.Panel(shopRoot, labels[i] + "Menu", new Vector2(-30, -220), new Vector2(560, 420), Anchors.TopRight);
            panel.Object.SetActive(false);
            menus[i] = panel.Object;
            // A fresh local for each pass. Capturing menus[i] instead would read i at click time,
            // when the loop has left it at 4, past the end of the array.
            var menu = panel.Object;
            var tab = UiSkin.Button(bar.Transform, labels[i], new Vector2(i * 140, 0), new Vector2(132, 64), "Tuning" + labels[i], ButtonStyle.Primary, Anchors.Left, 24);
            // This has to come before the handler that sets the figures' visibility, which looks
            // at the menus as OpenMenu leaves them. The other way round it would act on the state
            // before the click.
            tab.OnClick.Add(shop, s => s.OpenMenu(menu));
            // The engine figures sit where the menus open: they give way while one is open.
            tab.OnClick.Add(shop, s => figuresPanel?.SetActive(!AnyMenuOpen(s)));
        }
        // AnyMenuOpen reads these four fields, so a menu left unassigned would count as closed and
        // the figures would stay over it.
        shop.wheelsMenu = menus[0];
        shop.configurationMenu = menus[1];
        shop.steeringAssistancesMenu = menus[2];
        shop.colorsMenu = menus[3];

        Slider Row(Transform menu, int row, string name, string label, float min, float max, Action<SH_Customizatoin, float> handler)
        {
            UiSkin.Label(menu, name + "Label", label, new Vector2(20, -20 - row * 52), new Vector2(230, 50), 26, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft, UiSkin.TextDim);
            // The slider starts at its minimum, not at the car's setting: camber starts at -12.
            // The handler is attached only afterwards, so creating the slider does not push that
            // minimum onto the car.
            var s = UiSkin.Slider(menu, name, new Vector2(250, -24 - row * 52), new Vector2(290, 44), min, max, min, anchor: Anchors.TopLeft);
            s.OnValueChanged.Add(shop, handler);
            return s;
        }

        var w = menus[0].Transform;
        shop.frontCamber = Row(w, 0, "frontCamber", "FRONT CAMBER", -12, 12, (s, v) => s.SetFrontCambersBySlider(v));
        shop.rearCamber = Row(w, 1, "rearCamber", "REAR CAMBER", -12, 12, (s, v) => s.SetRearCambersBySlider(v));
        shop.frontSuspensionDistances = Row(w, 2, "frontSuspensionDistances", "FRONT TRAVEL", 0.05f, 0.5f, (s, v) => s.SetFrontSuspensionDistancesBySlider(v));
        shop.rearSuspensionDistances = Row(w, 3, "rearSuspensionDistances", "REAR TRAVEL", 0.05f, 0.5f, (s, v) => s.SetRearSuspensionDistancesBySlider(v));
        Row(w, 4, "frontSuspensionTargets", "FRONT HEIGHT", 0, 1, (s, v) => s.SetFrontSuspensionTargetsBySlider(v));
        // Camber and travel are saved by separate buttons, each calling its own shop method;
        // moving a slider only calls the matching setter.
        var saveCamber = UiSkin.Button(w, "SAVE CAMBER", new Vector2(20, 20), new Vector2(250, 70), "SaveCamber", ButtonStyle.Good, Anchors.BottomLeft, 26);
        saveCamber.OnClick.Add(shop, s => s.SaveCamber());
        var saveSpring = UiSkin.Button(w, "SAVE TRAVEL", new Vector2(-20, 20), new Vector2(250, 70), "SaveSpring", ButtonStyle.Good, Anchors.BottomRight, 26);
        saveSpring.OnClick.Add(shop, s => s.SaveSpring());

        var c = menus[1].Transform;
        shop.frontSuspensionSprings = Row(c, 0, "frontSuspensionSprings", "FRONT SPRING", 5000, 120000, (s, v) => s.SetFrontSuspensionsSpringForceBySlider(v));
        shop.rearSuspensionSprings = Row(c, 1, "rearSuspensionSprings", "REAR SPRING", 5000, 120000, (s, v) => s.SetRearSuspensionsSpringForceBySlider(v));
        shop.frontSuspensionDampers = Row(c, 2, "frontSuspensionDampers", "FRONT DAMPER", 500, 12000, (s, v) => s.SetFrontSuspensionsSpringDamperBySlider(v));
        shop.rearSuspensionDampers = Row(c, 3, "rearSuspensionDampers", "REAR DAMPER", 500, 12000, (s, v) => s.SetRearSuspensionsSpringDamperBySlider(v));
        shop.gearShiftingThreshold = Row(c, 4, "gearShiftingThreshold", "SHIFT POINT", 0.3f, 1f, (s, v) => s.SetGearShiftingThresholdBySlider(v));
        shop.clutchThreshold = Row(c, 5, "clutchThreshold", "CLUTCH", 0f, 1f, (s, v) => s.SetClutchThresholdBySlider(v));
        // The labels and their order must agree with what SetDriveTrainModeByDropdown makes of the
        // new value, so check that method before adding or moving an entry.
        var drive = UiSkin.Dropdown(c, "drivetrainMode", ["FRONT DRIVE", "REAR DRIVE", "ALL-WHEEL", "BIASED"], new Vector2(20, 20), new Vector2(250, 64), anchor: Anchors.BottomLeft);
        drive.OnValueChanged.Add(shop, (s, v) => s.SetDriveTrainModeByDropdown(v));
        shop.drivetrainMode = drive;

        var assists = menus[2].Transform;
        // Adds a toggle in a grid of two columns, 270 apart, with rows 62 apart: column 1, row 2
        // lands at x 290, y -144. The handler is attached after creation, as with the sliders.
        Toggle T(int col, int row, string name, string label, Action<SH_Customizatoin, bool> handler)
        {
            var tg = UiSkin.Toggle(assists, name, label, new Vector2(20 + col * 270, -20 - row * 62), anchor: Anchors.TopLeft);
            tg.OnValueChanged.Add(shop, handler);
            return tg;
        }
        shop.TCS = T(0, 0, "TCS", "TRACTION", (s, v) => s.SetTCS(v));
        shop.ABS = T(1, 0, "ABS", "ANTI-LOCK", (s, v) => s.SetABS(v));
        shop.ESP = T(0, 1, "ESP", "STABILITY", (s, v) => s.SetESP(v));
        shop.SH = T(1, 1, "SH", "STEER HELP", (s, v) => s.SetSH(v));
        shop.counterSteering = T(0, 2, "counterSteering", "COUNTER STEER", (s, v) => s.SetCounterSteeringByToggle(v));
        shop.NOS = T(1, 2, "NOS", "NITRO", (s, v) => s.SetNOSByToggle(v));
        shop.turbo = T(0, 3, "turbo", "TURBO", (s, v) => s.SetTurboByToggle(v));
        shop.exhaustFlame = T(1, 3, "exhaustFlame", "FLAMES", (s, v) => s.SetExhaustFlameByToggle(v));
        shop.revLimiter = T(0, 4, "revLimiter", "REV LIMIT", (s, v) => s.SetRevLimiterByToggle(v));
        // The toggle reads AUTOMATIC, so switching it on passes true to SetTransmission.
        shop.transmission = T(1, 4, "transmission", "AUTOMATIC", (s, v) => s.SetTransmission(v));
        // Three buttons of 160 at x 20, 200 and 380 end at 540, leaving the same margin of 20 on
        // both sides of the 560 wide menu.
        var repair = UiSkin.Button(assists, "REPAIR", new Vector2(20, 20), new Vector2(160, 64), "Repair", ButtonStyle.Secondary, Anchors.BottomLeft, 24);
        repair.OnClick.Add(shop, s => s.RepairCar());
        var save = UiSkin.Button(assists, "SAVE", new Vector2(200, 20), new Vector2(160, 64), "SaveStats", ButtonStyle.Good, Anchors.BottomLeft, 24);
        save.OnClick.Add(shop, s => s.SaveStats());
        var reset = UiSkin.Button(assists, "RESET", new Vector2(380, 20), new Vector2(160, 64), "ResetStats", ButtonStyle.Danger, Anchors.BottomLeft, 24);
        reset.OnClick.Add(shop, s => s.ResetStats());

        var colours = menus[3].Transform;
        UiSkin.Label(colours, "SmokeLabel", "TYRE SMOKE", new Vector2(20, -20), new Vector2(300, 50), 28, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft);
        UiSkin.Label(colours, "LightLabel", "HEADLIGHTS", new Vector2(20, -160), new Vector2(300, 50), 28, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft);
        // One loop indexes both colour lists, so they need at least four entries each; the loop
        // bound has to change with them if more are to show.
        Color[] smoke = [Color.White, Color.FromHex("#E84A3A"), Color.FromHex("#3A8AE8"), Color.FromHex("#F2C230")];
        Color[] lights = [Color.FromHex("#FFF2E0"), Color.FromHex("#CFE4FF"), Color.FromHex("#FFD27A"), Color.FromHex("#B8FFC8")];
        for (int i = 0; i < 4; i++)
        {
            // The same local paints the button and is captured by its handler, so the colour shown
            // is the colour applied.
            var sc = smoke[i];
            var sb = UiSkin.Button(colours, "", new Vector2(20 + i * 120, -76), new Vector2(100, 64), "Smoke" + i, ButtonStyle.Secondary, Anchors.TopLeft);
            // Depends on UiSkin.Button putting its Image on the button object itself, not on a
            // child.
            sb.Object.GetComponent<Image>()!.Color = sc;
            sb.OnClick.Add(shop, s => s.SetSmokeColorByColorPicker(sc));
            var lc = lights[i];
            var lb = UiSkin.Button(colours, "", new Vector2(20 + i * 120, -216), new Vector2(100, 64), "Headlight" + i, ButtonStyle.Secondary, Anchors.TopLeft);
            lb.Object.GetComponent<Image>()!.Color = lc;
            lb.OnClick.Add(shop, s => s.SetHeadlightColorByColorPicker(lc));
        }
        var previewSmoke = UiSkin.Toggle(colours, "PreviewSmoke", "SHOW SMOKE", new Vector2(20, 20), anchor: Anchors.BottomLeft);
        previewSmoke.OnValueChanged.Add(shop, (s, v) => s.TogglePreviewSmokeByToggle(v));
        var previewFlame = UiSkin.Toggle(colours, "PreviewFlame", "SHOW FLAME", new Vector2(290, 20), anchor: Anchors.BottomLeft);
        previewFlame.OnValueChanged.Add(shop, (s, v) => s.TogglePreviewExhaustFlameByToggle(v));

        // Engine figures as typed numbers, below the menus.
        var figures = UiSkin.Panel(shopRoot, "Figures", new Vector2(-30, 470), new Vector2(560, 250), Anchors.BottomRight);
        // Adds a labelled number box on line row of the figures panel. Lines are 76 apart, so the
        // third ends at 16 + 152 + 64 = 232 of the panel's 250, and a fourth needs a taller panel.
        InputField Field(int row, string name, string label, Action<SH_Customizatoin, InputField> handler)
        {
            UiSkin.Label(figures.Transform, name + "Label", label, new Vector2(20, -16 - row * 76), new Vector2(240, 60), 28, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft, UiSkin.TextDim);
            var f = UiSkin.InputField(figures.Transform, name, "0", new Vector2(270, -16 - row * 76), new Vector2(270, 64), InputContentType.Decimal, Anchors.TopLeft);
            // Fires when editing ends, not on each keystroke. The event's own argument is dropped
            // and the field is passed instead, so reading and parsing the text is left to the shop
            // method.
            f.OnEndEdit.Add(shop, (s, _) => handler(s, f));
            return f;
        }
        shop.maxSpeed = Field(0, "maxSpeed", "TOP SPEED", (s, f) => s.SetMaximumSpeedByInputField(f));
        shop.maxTorque = Field(1, "maxTorque", "TORQUE", (s, f) => s.SetMaximumTorqueByInputField(f));
        shop.maxBrake = Field(2, "maxBrake", "BRAKES", (s, f) => s.SetMaximumBrakeByInputField(f));
        // From here on the tab handlers find the panel; until this line their null check makes the
        // call do nothing.
        figuresPanel = figures.Object;
        return figures.Object;
    }

    /// <summary>
    /// The property pattern is false for null as well as for an inactive menu, so unset fields are
    /// simply closed. ActiveSelf is the menu's own flag, so hiding the whole shop does not make an
    /// open menu count as closed.
    /// </summary>
    static bool AnyMenuOpen(SH_Customizatoin s) =>
        s.wheelsMenu is { ActiveSelf: true } || s.configurationMenu is { ActiveSelf: true }
        || s.steeringAssistancesMenu is { ActiveSelf: true } || s.colorsMenu is { ActiveSelf: true };
}
