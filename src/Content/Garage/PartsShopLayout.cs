/*
 * Builds the parts shop screen from the Categories table, which drives both the tab buttons and
 * the item panels. Build makes the root with its SH_Customizatoin component, then one tab and one
 * hidden panel per row, and last the tuning menus from TuningMenusLayout. CategoryPanel fills a
 * panel with item buttons registered on the shop, plus one buy button registered on the UIManager.
 * The click handlers only call into those objects, so what a tap does is decided there. The
 * catalogue must be set before Build runs.
 */
using System.Numerics;
using Content.Look;
using Content.Vehicles;
using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Garage;

/// <summary>The parts shop: category tabs, one item panel per category with its buy button, and the tuning menus.</summary>
internal static class PartsShopLayout
{
    // One row per category: its label, how its panel opens, what a tap on an item does, what buy does, and where the UI keeps its buy button.
    static readonly (CustomCategory Category, string Label, Action<SH_Customizatoin> Open, Action<SH_Customizatoin> Tap, Action<BuybtnValueRef> Buy, Action<UIManager, SceneObject> Hold)[] Categories =
    [
        (CustomCategory.Wheels, "WHEELS", s => s.OpenWheelChangingPanel(), s => s.ChangeWheelByIndex(), b => b.wheelBuyBtn(), (u, o) => u.wheelsBuyBtn = o),
        (CustomCategory.Fenders, "FENDERS", s => s.OpenFendorChangingPanel(), s => s.ChangeFendorByIndex(), b => b.FendorBuyBtn(), (u, o) => u.fendorBuyBtn = o),
        (CustomCategory.FrontBumper, "FRONT BUMPER", s => s.OpenFrontBumberChangingPanel(), s => s.ChangeFrontBubmerByIndex(), b => b.FrontBuyBtn(), (u, o) => u.frontBubmerBuyBtn = o),
        (CustomCategory.RearBumper, "REAR BUMPER", s => s.OpenRearBumberChangingPanel(), s => s.ChangeRearBubmerByIndex(), b => b.RearBuyBtn(), (u, o) => u.rearBubmerBuyBtn = o),
        (CustomCategory.ExhaustPipe, "EXHAUST", s => s.OpenExhasutsPipeChangingPanel(), s => s.ChangeExaustsPipeByIndex(), b => b.ExautsBuyBtn(), (u, o) => u.exhaustsPipeBuyBtn = o),
        (CustomCategory.Horns, "HORNS", s => s.OpenHornChangingPanel(), s => s.ChangeHornsByIndex(), b => b.HornsBuyBtn(), (u, o) => u.hornBuyBtn = o),
        (CustomCategory.RoofLights, "ROOF LIGHTS", s => s.OpenRoofLightsChangingPanel(), s => s.ChangeRoofLightByIndex(), b => b.RoofLightBuyBtn(), (u, o) => u.roofLightsBuyBtn = o),
        (CustomCategory.RunningBoards, "RUNNING BOARDS", s => s.OpenRunningBoardsChangingPanel(), s => s.ChangeRunningBoards(), b => b.RunningBoardBuyBtn(), (u, o) => u.runningBoardsBuyBtn = o),
        (CustomCategory.Snorkel, "SNORKEL", s => s.OpenSnorkelsChangingPanel(), s => s.ChangeSnorkals(), b => b.SmorkalsBuyBtn(), (u, o) => u.smorkalsBuyBtn = o),
        (CustomCategory.SpareWheelHolder, "SPARE WHEEL", s => s.OpenSpareWheelHolderChangingPanel(), s => s.ChangeSpareWheelHolders(), b => b.SpareWheelHolderBuybtn(), (u, o) => u.spareWheelHolderBuyBtn = o),
        (CustomCategory.Cage, "CAGE", s => s.OpenCagesChangingPanel(), s => s.ChangeCages(), b => b.CagesBuybtn(), (u, o) => u.cagesBuyBtn = o),
        (CustomCategory.FrontLights, "FRONT LIGHTS", s => s.OpenFrontLightParentChangingPanel(), s => s.ChangeFrontLightParent(), b => b.FrontLightParentBuybtn(), (u, o) => u.frontLightParentBuyBtn = o),
        (CustomCategory.GunRack, "GUN RACK", s => s.OpenGunRackParentChangingPanel(), s => s.ChangeGunRackParent(), b => b.GunRackParentBuyBtn(), (u, o) => u.gunRackParentBuyBtn = o),
        (CustomCategory.Jack, "JACK", s => s.OpenJackParentChangingPanel(), s => s.ChangeJackParent(), b => b.JackParentBuyBtn(), (u, o) => u.jackParentBuyBtn = o),
        (CustomCategory.RepairPack, "REPAIR PACK", s => s.OpenRepairParentChangingPanel(), s => s.ChangeRepairParent(), b => b.RepairBuybtn(), (u, o) => u.repairPackParentBuyBtn = o),
        (CustomCategory.Winch, "WINCH", s => s.OpenWinchParentChangingPanel(), s => s.ChangeWinchParent(), b => b.WinchBuybtn(), (u, o) => u.winchparentBuyBtn = o),
        (CustomCategory.WindshieldProtection, "SCREEN GUARD", s => s.OpenWindShieldProtectionParentChangingPanel(), s => s.ChangeWindShieldProtectionParent(), b => b.WindShieldProtectionParentBuybtn(), (u, o) => u.winchShieldProtectionParentBuyBtn = o),
        (CustomCategory.CaliperColor, "CALIPERS", s => s.OpenCaliperChangingPanel(), s => s.ChangeCaliperColor(), b => b.CaliperBuyBtn(), (u, o) => u.caliperBuyBtn = o),
        (CustomCategory.WindowTint, "WINDOWS", s => s.OpenWindowChangingPanel(), s => s.ChangeWindowColor(), b => b.WindowBuyBtn(), (u, o) => u.windowBuyBtn = o),
        (CustomCategory.BodyColor, "PAINT", s => s.OpenBodyColorChangingPanel(), s => s.ChangeBodyColor(), b => b.BodyColorBuyBtn(), (u, o) => u.bodyColorBuyBtn = o),
        (CustomCategory.BodyVinyl, "VINYL", s => s.OpenBodyTextureChangingPanel(), s => s.ChangeBodyTexture(), b => b.BodytextureBuyBtn(), (u, o) => u.bodyTextureBuyBtn = o),
    ];

    /// <summary>Builds the shop (active; the caller hides it) and returns its root.</summary>
    public static RectTransform Build(Transform canvas, JeepSelection garage, UIManager ui)
    {
        // The root is left active on return, while the panels below it start hidden.
        var root = UiSkin.Rect(canvas, "CustomizationPanel", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var t = root.Transform;
        // The shop component sits on the root itself, and the same instance is passed to the
        // panels and the tuning menus, so the handlers in both act on one shared state.
        var shop = root.Object.AddComponent<SH_Customizatoin>();
        UiSkin.Title(t, "Title", "PARTS SHOP", new Vector2(0, -20), new Vector2(700, 110), 96, Anchors.Top);
        var done = UiSkin.Button(t, "DONE", new Vector2(-30, -30), new Vector2(220, 84), "Done", ButtonStyle.Good, Anchors.TopRight);
        // Leaving the shop takes several separate calls: the garage view, the customization mode,
        // the item panels and the tuning menus. A further handler is added at the end of Build,
        // because the figures panel it needs does not exist yet.
        done.OnClick.Add(garage, g => g.CustomizationOpenClosed(false));
        done.OnClick.Add(shop, s => s.SetCustomizationMode(false));
        done.OnClick.Add(shop, s => s.AllGameObjectObjectDisable());
        done.OnClick.Add(shop, s => s.CloseAllMenus());
        done.IsBackButton = true;

        // The null-forgiving mark checks nothing at run time. Counts, icons and colours are read
        // from this object, so it has to be loaded by now.
        var catalogue = PartsCatalogue.Catalogue.Set!;
        var tabs = UiSkin.Panel(t, "Categories", new Vector2(20, -140), new Vector2(470, 800), Anchors.TopLeft);
        // Slot i holds the panel of table row i. The array is filled in the loop and handed to the
        // shop afterwards.
        var panels = new SceneObject[Categories.Length];
        // The lock picture and the three solid textures are made once here and shared by the
        // panels, rather than made again for each category.
        var lockTexture = GaragePictures.Lock();
        var sprites = new Texture?[] { Texture.Solid(UiSkin.Good, 8), Texture.Solid(Color.FromHex("#2A6FB8"), 8), Texture.Solid(UiSkin.Accent, 8) };
        for (int i = 0; i < Categories.Length; i++)
        {
            var cat = Categories[i];
            // Tabs fill two columns from left to right. Row 20 of the table, the last, gives
            // column 0 and row 10, so its top is at -712 and its bottom at -772, just inside the
            // 800 high panel. One more pair of rows would not fit.
            int col = i % 2, row = i / 2;
            // Object names use the enum's number, not the table position, so moving a row in the
            // table does not rename its tab or panel.
            var tab = UiSkin.Button(tabs.Transform, cat.Label, new Vector2(12 + col * 226, -12 - row * 70), new Vector2(216, 60), "Tab" + (int)cat.Category, ButtonStyle.Secondary, Anchors.TopLeft, 24);
            int panelIndex = i;
            // The index is passed as a value with the handler. It is the table position, the same
            // one used for the panels array, so tabs and panels have to stay in step.
            tab.OnClick.Add(shop, (s, n) => s.AllGameObjectObject(n), panelIndex);
            var open = cat.Open;
            // This local belongs to one pass of the loop, so each tab keeps its own category's
            // action.
            tab.OnClick.Add(shop, s => open(s));
            panels[i] = CategoryPanel(t, shop, ui, cat, catalogue, lockTexture, sprites);
        }
        shop.alldisable = panels;
        var figures = TuningMenusLayout.Build(t, shop);
        // A tuning tab hides the figures while its menu is open. DONE does not go through a tab,
        // so it has to bring them back itself, or they could still be hidden when the shop is next
        // opened.
        done.OnClick.Add(() => figures.SetActive(true));
        return root;
    }

    /// <summary>
    /// Makes one category's panel and returns it hidden. It has two side effects: item references
    /// are appended to the shop's list for the category, and the buy button is stored on the
    /// UIManager through cat.Hold.
    /// </summary>
    static SceneObject CategoryPanel(Transform shopRoot, SH_Customizatoin shop, UIManager ui,
        (CustomCategory Category, string Label, Action<SH_Customizatoin> Open, Action<SH_Customizatoin> Tap, Action<BuybtnValueRef> Buy, Action<UIManager, SceneObject> Hold) cat,
        ChangableWheels catalogue, Texture lockTexture, Texture?[] sprites)
    {
        // As tall as its rows of items, so the jeep above stays in view.
        const int columns = 6;
        int count = catalogue.CountOf(cat.Category);
        // Rounds up to whole rows and keeps at least one for an empty category: 13 items give (13
        // + 5) / 6 = 3 rows.
        int rows = Math.Max(1, (count + columns - 1) / columns);
        // Each row is 128 high with 12 between rows, plus 110 for heading and margins. Two rows
        // give 110 + 256 + 12 = 378; a single row gives 238 and is raised to 250, leaving room for
        // the buy button.
        float height = Math.Max(250f, 110f + rows * 128f + (rows - 1) * 12f);
        var panel = UiSkin.Panel(shopRoot, "Panel" + (int)cat.Category, new Vector2(240, 20), new Vector2(1340, height), Anchors.Bottom);
        var p = panel.Transform;
        UiSkin.Label(p, "Heading", cat.Label, new Vector2(24, -10), new Vector2(600, 60), 46, Anchors.TopLeft, FontFace.Display, TextAnchor.MiddleLeft, UiSkin.Accent);
        // Six cells of 150 with five gaps of 10 need 950, so the 960 width holds one full row.
        // Changing the column count or cell size means changing this too.
        var grid = UiSkin.Rect(p, "Items", new Vector2(24, -80), new Vector2(960, height - 90f), Anchors.TopLeft);
        var layout = grid.Object.AddComponent<ItemRowLayout>();
        layout.cellSize = new Vector2(150, 128);
        layout.spacing = new Vector2(10, 12);
        layout.columns = columns;
        // References are added to this list in item order, so on a freshly built shop the position
        // in the list equals the item's index.
        var buttons = shop.ButtonsOf(cat.Category);
        string[] names = PartsCatalogue.Names[cat.Category];
        for (int i = 0; i < count; i++)
        {
            var container = UiSkin.Rect(grid.Transform, "Item" + i, Vector2.Zero, layout.cellSize, Anchors.TopLeft);
            // The frame round the item on show, behind the button so only its rim shows.
            var frame = UiSkin.Rect(container.Transform, "Selected", Vector2.Zero, Vector2.Zero);
            frame.Stretch();
            // This must follow Stretch: with the anchors at the parent's edges, SizeDelta is added
            // to the parent's size. A 150 by 128 cell gets a 160 by 138 frame, and the 10 wide
            // column gap leaves room for the rims of two neighbours.
            frame.SizeDelta = new Vector2(10, 10);
            var frameImage = frame.Object.AddComponent<Image>();
            frameImage.Color = UiSkin.Accent;
            // Decorative images ignore raycasts so that a tap on them reaches the button.
            frameImage.RaycastTarget = false;
            frame.Object.SetActive(false);
            // The catalogue's count decides how many items appear, not the name list. With 5 names
            // and 7 items, the last two read ITEM 5 and ITEM 6.
            var button = UiSkin.Button(container.Transform, i < names.Length ? names[i] : "ITEM " + i, Vector2.Zero, layout.cellSize, "Button", ButtonStyle.Secondary, fontSize: 22);
            // Relies on UiSkin.Button making a child called Text that carries a Text component;
            // renaming it there breaks this line and the buy button below.
            var label = button.Transform.FindChild("Text")!.Object.GetComponent<Text>()!;
            label.RectTransform.AnchorMin = new Vector2(0, 0);
            // Keeps the name in the bottom 32 percent of the button, about 41 of 128 units, clear
            // of the picture above it.
            label.RectTransform.AnchorMax = new Vector2(1, 0.32f);
            label.RectTransform.SizeDelta = new Vector2(-12, 0);
            var icon = PartIcons.For(catalogue, cat.Category, i);
            // Part icons are drawn in the parts' own dark colours: a light card behind them keeps
            // them readable; behind a colour swatch it is a thin frame, so black paint shows too.
            var card = UiSkin.Rect(button.Transform, "IconBackdrop", new Vector2(0, 19), icon is null ? new Vector2(128, 76) : new Vector2(140, 82));
            var cardImage = card.Object.AddComponent<Image>();
            cardImage.Color = IconCard;
            cardImage.RaycastTarget = false;
            // The swatch is smaller than its card, so a border stays visible: 120 by 68 on 128 by
            // 76 without an icon, 132 by 78 on 140 by 82 with one.
            var swatch = UiSkin.Rect(button.Transform, "Swatch", new Vector2(0, 19), icon is null ? new Vector2(120, 68) : new Vector2(132, 78));
            var swatchImage = swatch.Object.AddComponent<Image>();
            swatchImage.RaycastTarget = false;
            // Runs even when an icon replaces the colour afterwards, so the colour lists must
            // cover each index up to count.
            swatchImage.Color = SwatchColor(cat.Category, catalogue, i);
            if (cat.Category == CustomCategory.BodyVinyl) swatchImage.Texture = catalogue.BodyVinyls[i];
            if (icon is not null)
            {
                // An icon overrides the colour and any vinyl texture set above. White leaves its
                // own colours untinted.
                swatchImage.Texture = icon;
                swatchImage.Color = Color.White;
                swatchImage.PreserveAspect = true;
            }
            var mark = UiSkin.Rect(button.Transform, "Lock", new Vector2(-6, -6), new Vector2(34, 34), Anchors.TopRight);
            var markImage = mark.Object.AddComponent<Image>();
            markImage.Texture = lockTexture;
            markImage.RaycastTarget = false;
            var reference = button.Object.AddComponent<BtnReference>();
            // The tap action receives only the shop, not the item number, so this reference is
            // where the number is kept.
            reference.index = i;
            reference.container = container.Transform;
            reference.lockMark = mark.Object;
            reference.selectedMark = frame.Object;
            var tap = cat.Tap;
            button.OnClick.Add(shop, s => tap(s));
            buttons.Add(reference);
        }

        var buy = UiSkin.Button(p, "", new Vector2(-30, 40), new Vector2(260, 120), "BuyButton", ButtonStyle.Good, Anchors.BottomRight);
        var buyRef = buy.Object.AddComponent<BuybtnValueRef>();
        buyRef.buyButton = buy.Object.GetComponent<Image>();
        // The image colour tints its texture, so white lets the solid state textures show in their
        // true colours.
        buyRef.buyButton!.Color = Color.White;
        buyRef.spritesChange = sprites;
        buyRef.stateText = buy.Transform.FindChild("Text")!.Object.GetComponent<Text>();
        buyRef.stateText!.Value = "BUY";
        // Lifts the state text into the upper 55 percent, leaving the bottom for the price and the
        // lock.
        buyRef.stateText.RectTransform.AnchorMin = new Vector2(0, 0.45f);
        var price = UiSkin.Label(buy.Transform, "Price", "0", new Vector2(16, 8), new Vector2(180, 50), 40, Anchors.BottomLeft, FontFace.Display, TextAnchor.MiddleLeft);
        buyRef.PriceText = price;
        var lockIcon = UiSkin.Rect(buy.Transform, "LockIcon", new Vector2(-10, 8), new Vector2(48, 48), Anchors.BottomRight);
        var lockIconImage = lockIcon.Object.AddComponent<Image>();
        lockIconImage.Texture = lockTexture;
        lockIconImage.RaycastTarget = false;
        buyRef.LockIcon = lockIcon.Object;
        var handler = cat.Buy;
        buy.OnClick.Add(buyRef, b => handler(b));
        // Each category writes to its own UIManager field, so a new table row needs a field of its
        // own or it replaces another category's button.
        cat.Hold(ui, buy.Object);
        panel.Object.SetActive(false);
        return panel.Object;
    }

    static readonly Color IconCard = Color.FromHex("#CDD3DA");

    /// <summary>
    /// Colour shown for item i when it has no icon. Window tints are forced to full alpha so a
    /// see-through tint still reads as a colour, vinyls use white so their texture is not tinted,
    /// and parts with no colour of their own share one grey.
    /// </summary>
    static Color SwatchColor(CustomCategory c, ChangableWheels catalogue, int i) => c switch
    {
        CustomCategory.CaliperColor => catalogue.CaliperColors[i],
        CustomCategory.WindowTint => catalogue.WindowColors[i].WithAlpha((byte)255),
        CustomCategory.BodyColor => catalogue.BodyColors[i],
        CustomCategory.BodyVinyl => Color.White,
        CustomCategory.Wheels => WheelDesigns.All[i].Rim,
        _ => Color.FromHex("#4A525C"),
    };
}
