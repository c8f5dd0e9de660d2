using System.Numerics;
using Content.Look;
using Content.Shell;
using Content.Vehicles;
using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.Scenes;

/// <summary>
/// "JeepSelection": the garage. A lit showroom with a turntable, the roster jeep on show, the
/// browse / buy / select panel with thumbnails, and the parts shop behind the customise button.
/// </summary>
public static class GarageScene
{
    public const string Name = "JeepSelection";

    static readonly Color Concrete = Color.FromHex("#5A5E63");
    static readonly Color WallWarm = Color.FromHex("#8C7A64");
    static readonly Color Steel = Color.FromHex("#3A3F46");
    static readonly Color Stripe = Color.FromHex("#F0A020");

    public static IEnumerable<float> Build(Scene scene)
    {
        ShellServices.Build();
        var roster = JeepRoster.JeepProperties;
        foreach (var jeep in roster.jeep) Kit.Props.BlobShadows.UnderJeep(jeep);
        yield return 0.3f;
        var (spawn, room, cameraRig) = Showroom();
        yield return 0.5f;
        var canvas = UiSkin.Canvas("GarageCanvas");
        var ui = canvas.Object.AddComponent<UIManager>();
        ui.Cointext = [CommonPanels.CoinBar(canvas.Object)];
        canvas.Object.AddComponent<CoinReadout>();
        var garage = canvas.Object.AddComponent<JeepSelection>();
        garage.info = roster;
        garage.spawnpoint = spawn;
        garage.lerpPositons = spawn;
        garage.canvasOverall = canvas.Object;
        garage.lights = room;
        garage.disableGameObject = cameraRig;
        BuildGaragePanel(canvas.Transform, garage, ui);
        yield return 0.7f;
        var shop = ShopPanel(canvas.Transform, garage, ui);
        ui.CustomizationPanel = shop.Object;
        shop.Object.SetActive(false);
        // The pop-up and the fade sit above both panels.
        garage.notEnoughCoinsAnimation = Popup(canvas.Transform, "NotEnoughCoins", "NOT ENOUGH COINS");
        ui.notEnoughCoins = Popup(canvas.Transform, "ShopNotEnoughCoins", "NOT ENOUGH COINS");
        var fade = UiSkin.Backdrop(canvas.Transform, "FadeIn", Color.Black);
        fade.RaycastTarget = false;
        fade.Object.AddComponent<ScreenFadeIn>().image = fade;
        fade.Object.SetActive(false);
        garage.fade_Out_Anim = fade.Object;
        new SceneObject("Modes").AddComponent<EnumReference>();
        yield return 1f;
    }

    // The room: floor, walls, light panels, the turntable, the sun and the orbiting camera.
    static (Transform spawn, SceneObject room, SceneObject cameraRig) Showroom()
    {
        RenderSettings.AmbientColor = Color.FromHex("#8A8C96");
        RenderSettings.AmbientGroundColor = Color.FromHex("#4A4640");
        RenderSettings.SkyTopColor = Color.FromHex("#2B3038");
        RenderSettings.SkyHorizonColor = Color.FromHex("#565C66");
        RenderSettings.SkyGroundColor = Color.FromHex("#2B3038");
        RenderSettings.FogEnabled = false;

        var room = new SceneObject("Showroom");
        var set = room.Transform;
        var floor = Pieces.Box(set, "Floor", new Vector3(0, -0.1f, 0), new Vector3(40, 0.2f, 40), Concrete);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 0.2f, 40);
        Pieces.Box(set, "BackWall", new Vector3(0, 4, -12), new Vector3(40, 8, 0.4f), WallWarm);
        Pieces.Box(set, "LeftWall", new Vector3(-14, 4, 0), new Vector3(0.4f, 8, 40), WallWarm.Scaled(0.9f));
        Pieces.Box(set, "RightWall", new Vector3(14, 4, 0), new Vector3(0.4f, 8, 40), WallWarm.Scaled(0.9f));
        Pieces.Box(set, "FrontWall", new Vector3(0, 4, 14), new Vector3(40, 8, 0.4f), WallWarm.Scaled(0.85f));
        Pieces.Box(set, "Skirting", new Vector3(0, 0.3f, -11.7f), new Vector3(40, 0.6f, 0.3f), Steel);
        var panelGlow = Pieces.Glow(Color.FromHex("#FFF4DC"), "LightPanel");
        for (int i = -2; i <= 2; i++)
            Pieces.Piece(set, "LightPanel" + (i + 2), MeshFactory.Box(2.4f, 0.08f, 0.9f), panelGlow, new Vector3(i * 4.2f, 7.6f, -2));
        var stripGlow = Pieces.Glow(Stripe, "WallStrip");
        Pieces.Piece(set, "WallStrip", MeshFactory.Box(40, 0.12f, 0.05f), stripGlow, new Vector3(0, 2.4f, -11.78f));
        // Piles of spare tyres along the left wall.
        for (int i = -3; i <= 3; i++)
            for (int k = 0; k < 2 + (i & 1); k++)
                Pieces.Tube(set, $"Tyre{i + 3}_{k}", new Vector3(-12.9f, 0.15f + k * 0.3f, i * 1.7f), 0.42f, 0.28f, Pieces.Rubber, null, 12);
        Pieces.Box(set, "Workbench", new Vector3(11.5f, 0.5f, -6), new Vector3(2.5f, 1f, 1.2f), Color.FromHex("#6E4E34"));

        var turntable = new SceneObject("Turntable", set);
        var disc = Pieces.Tube(turntable.Transform, "Disc", new Vector3(0, 0.1f, 0), 4.2f, 0.2f, Color.FromHex("#2E3238"), null, 32);
        // The jeep stands on the disc, not on the floor under it, or its tyres sink out of sight.
        var discMesh = disc.GetComponent<MeshRenderer>()!.Mesh!;
        var discCollider = disc.AddComponent<MeshCollider>();
        discCollider.Convex = true;
        discCollider.SetMesh(discMesh.Positions, discMesh.Indices);
        Pieces.Tube(turntable.Transform, "Ring", new Vector3(0, 0.05f, 0), 4.4f, 0.1f, Stripe, null, 32);

        var spawn = new SceneObject("SpawnPoint", set).Transform;
        spawn.SetPositionAndRotation(new Vector3(0, 0.22f, 0), Euler.FromDegrees(0, 0, 0));

        var sun = new SceneObject("Sun", set);
        sun.Transform.Rotation = Euler.FromDegrees(52, 140, 0);
        var light = sun.AddComponent<Light>();
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 1.05f;

        var rig = new SceneObject("Cameras");
        var cam = new SceneObject("Cam1", rig.Transform);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Clear = CameraClear.Sky;
        var cams = rig.AddComponent<MagnageCameras>();
        cams.Cam1 = cam;
        cams.CamPos1 = new SceneObject("CamPos1", rig.Transform).Transform;
        cams.CamPos1.Position = new Vector3(6.5f, 2.4f, 6.5f);
        cams.CamPos2 = new SceneObject("CamPos2", rig.Transform).Transform;
        cams.CamPos2.Position = new Vector3(-5.5f, 1.6f, 5f);
        cams.IsCamMove = true;
        // Start at the front three-quarter view.
        cams.rotx = 38f;
        cams.roty = 14f;
        var orbit = rig.AddComponent<ShowroomOrbit>();
        orbit.cameras = cams;
        orbit.target = new Vector3(0, 1.0f, 0);
        orbit.distance = 9.4f;
        orbit.idleSpeed = 4f;
        return (spawn, room, rig);
    }

    static void BuildGaragePanel(Transform canvas, JeepSelection garage, UIManager ui)
    {
        var overall = UiSkin.Rect(canvas, "Overall_UI", Vector2.Zero, Vector2.Zero);
        overall.Stretch();
        var o = overall.Transform;
        garage.Overall_UI = overall.Object;
        UiSkin.Title(o, "Title", "GARAGE", new Vector2(0, -20), new Vector2(600, 110), 100, Anchors.Top);

        var back = UiSkin.Button(o, "BACK", new Vector2(-30, -30), new Vector2(220, 84), "Back", ButtonStyle.Secondary, Anchors.TopRight);
        back.OnClick.Add(garage, g => g.Back_Btn());
        back.IsBackButton = true;

        // Name and stat bars on the left.
        var info = UiSkin.Panel(o, "InfoPanel", new Vector2(30, -150), new Vector2(470, 420), Anchors.TopLeft);
        garage.JeepNameText = UiSkin.Label(info.Transform, "JeepName", "", new Vector2(24, -20), new Vector2(430, 90), 70, Anchors.TopLeft, FontFace.Display, TextAnchor.MiddleLeft);
        string[] stats = ["CONTROL", "BRAKE", "FUEL", "SPEED"];
        var bars = new Image[4];
        for (int i = 0; i < 4; i++)
        {
            UiSkin.Label(info.Transform, stats[i] + "Label", stats[i], new Vector2(24, -130 - i * 70), new Vector2(180, 50), 32, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft, UiSkin.TextDim);
            bars[i] = UiSkin.Bar(info.Transform, stats[i] + "Bar", new Vector2(196, -136 - i * 70), new Vector2(250, 38), 0.5f, anchor: Anchors.TopLeft);
        }
        garage.controlFillBar = bars[0];
        garage.brakeFillBar = bars[1];
        garage.fuelFillBar = bars[2];
        garage.speedFillBar = bars[3];

        // Browse arrows either side of the thumbnails, clear of the jeep on the turntable.
        var left = UiSkin.Button(o, "<", new Vector2(30, 39), new Vector2(105, 140), "LeftArrow", ButtonStyle.Secondary, Anchors.BottomLeft, 80);
        left.OnClick.Add(garage, g => g.Leftt());
        var right = UiSkin.Button(o, ">", new Vector2(1255, 39), new Vector2(105, 140), "RightArrow", ButtonStyle.Secondary, Anchors.BottomLeft, 80);
        right.OnClick.Add(garage, g => g.Rightt());

        // The big lock over a locked jeep.
        var lockTexture = LockTexture();
        var bigLock = UiSkin.Rect(o, "Lock_image", new Vector2(0, 310), new Vector2(120, 120));
        bigLock.Object.AddComponent<Image>().Texture = lockTexture;
        garage.Lock_image = bigLock.Object;

        // Thumbnails along the bottom.
        var strip = UiSkin.Panel(o, "Thumbnails", new Vector2(150, 24), new Vector2(1090, 170), Anchors.BottomLeft);
        var infos = new JeepInfo[RosterDesigns.All.Length];
        var highlights = new SceneObject[infos.Length];
        for (int i = 0; i < infos.Length; i++)
        {
            var d = RosterDesigns.All[i];
            var thumb = UiSkin.Button(strip.Transform, "", new Vector2(15 + i * 215, 0), new Vector2(200, 140), "Thumb" + i, ButtonStyle.Secondary, Anchors.Left);
            var picture = UiSkin.Rect(thumb.Transform, "Picture", new Vector2(0, 10), new Vector2(180, 90));
            var pictureImage = picture.Object.AddComponent<Image>();
            pictureImage.Texture = Thumbnail(d);
            pictureImage.RaycastTarget = false;
            UiSkin.Label(thumb.Transform, "Caption", d.Name, new Vector2(0, 8), new Vector2(190, 30), 22, Anchors.Bottom, FontFace.Bold);
            var highlight = UiSkin.Rect(thumb.Transform, "Selected", Vector2.Zero, Vector2.Zero);
            highlight.Stretch();
            highlight.SizeDelta = new Vector2(10, 10);
            var frame = highlight.Object.AddComponent<Image>();
            frame.Color = UiSkin.Accent.WithAlpha((byte)90);
            frame.RaycastTarget = false;
            highlight.Transform.SetAsFirstSibling();
            highlights[i] = highlight.Object;
            var lockIcon = UiSkin.Rect(thumb.Transform, "Lock", new Vector2(-8, -8), new Vector2(52, 52), Anchors.TopRight);
            var lockImage = lockIcon.Object.AddComponent<Image>();
            lockImage.Texture = lockTexture;
            lockImage.RaycastTarget = false;
            int index = i;
            thumb.OnClick.Add(garage, (g, n) => g.CarView(n), index);

            var entry = new SceneObject("JeepInfo" + i, strip.Transform).AddComponent<JeepInfo>();
            entry.carindex = i;
            entry.jeepName = d.Name;
            entry.price = d.Price;
            entry.control = d.Control;
            entry.brake = d.Brake;
            entry.fuel = d.Fuel;
            entry.speed = d.Speed;
            entry.locks = lockImage;
            entry.isSelected = i == 0;
            infos[i] = entry;
        }
        garage.jeepInfo = infos;
        garage.selected = highlights;

        // Buy, select and customise on the right.
        var actions = UiSkin.Rect(o, "Actions", new Vector2(-40, 30), new Vector2(460, 330), Anchors.BottomRight);
        var a = actions.Transform;
        var priceBar = UiSkin.Panel(a, "carPriceBar", new Vector2(0, 230), new Vector2(460, 90), Anchors.Bottom, UiSkin.PanelRaised);
        garage.carPrice = UiSkin.Label(priceBar.Transform, "carPrice", "$ 0", Vector2.Zero, new Vector2(440, 80), 60, font: FontFace.Display, color: UiSkin.Accent);
        garage.carPriceBar = priceBar.Object;
        var buy = UiSkin.Button(a, "BUY", new Vector2(0, 110), new Vector2(460, 100), "Lock_btn", ButtonStyle.Good, Anchors.Bottom);
        buy.OnClick.Add(garage, g => g.PurchaseCar());
        garage.Lock_btn = buy.Object;
        var select = UiSkin.Button(a, "", new Vector2(0, 110), new Vector2(460, 100), "Unlock_btn", ButtonStyle.Primary, Anchors.Bottom);
        select.OnClick.Add(garage, g => g.SelectCar());
        garage.Unlock_btn = select.Object;
        garage.selectImage = UiSkin.Label(select.Transform, "selectImage", "SELECT", Vector2.Zero, new Vector2(440, 90), 46, font: FontFace.Bold).Object;
        garage.selectedImage = UiSkin.Label(select.Transform, "selectedImage", "SELECTED", Vector2.Zero, new Vector2(440, 90), 46, font: FontFace.Bold, color: Color.FromHex("#1E3A12")).Object;
        var customise = UiSkin.Button(a, "CUSTOMISE", new Vector2(0, 0), new Vector2(460, 96), "custimization", ButtonStyle.Secondary, Anchors.Bottom);
        customise.OnClick.Add(garage, g => g.CustomizationOpenClosed(true));
        customise.OnClick.Add(() => SH_Customizatoin.Instance?.SetCustomizationMode(true));
        garage.custimization = customise.Object;
        ui.CustomizationBtn = customise.Object;

        // Shown instead of the panel when the garage sits inside another scene.
        var backGarage = UiSkin.Button(canvas, "BACK TO GARAGE", new Vector2(30, -130), new Vector2(380, 84), "backGarageUI", ButtonStyle.Secondary, Anchors.TopLeft);
        backGarage.OnClick.Add(garage, g => g.CustomizationOpenClosed(false));
        garage.backGarageUI = backGarage.Object;
    }

    static SceneObject Popup(Transform canvas, string name, string message)
    {
        var panel = UiSkin.Panel(canvas, name, new Vector2(0, 60), new Vector2(760, 220), Anchors.Center, new Color(120, 24, 20, 235));
        UiSkin.Title(panel.Transform, "Message", message, Vector2.Zero, new Vector2(720, 120), 76);
        panel.Object.AddComponent<NotEnoughCoinsPopup>();
        panel.Object.SetActive(false);
        return panel.Object;
    }

    // ---- Parts shop ----------------------------------------------------------------------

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

    static RectTransform ShopPanel(Transform canvas, JeepSelection garage, UIManager ui)
    {
        var root = UiSkin.Rect(canvas, "CustomizationPanel", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var t = root.Transform;
        var shop = root.Object.AddComponent<SH_Customizatoin>();
        UiSkin.Title(t, "Title", "PARTS SHOP", new Vector2(0, -20), new Vector2(700, 110), 96, Anchors.Top);
        var done = UiSkin.Button(t, "DONE", new Vector2(-30, -30), new Vector2(220, 84), "Done", ButtonStyle.Good, Anchors.TopRight);
        done.OnClick.Add(garage, g => g.CustomizationOpenClosed(false));
        done.OnClick.Add(shop, s => s.SetCustomizationMode(false));
        done.OnClick.Add(shop, s => s.AllGameObjectObjectDisable());
        done.OnClick.Add(shop, s => s.CloseAllMenus());
        done.IsBackButton = true;

        var catalogue = PartsCatalogue.Catalogue.Set!;
        var tabs = UiSkin.Panel(t, "Categories", new Vector2(20, -140), new Vector2(470, 800), Anchors.TopLeft);
        var panels = new SceneObject[Categories.Length];
        var lockTexture = LockTexture();
        var sprites = new Texture?[] { Texture.Solid(UiSkin.Good, 8), Texture.Solid(Color.FromHex("#2A6FB8"), 8), Texture.Solid(UiSkin.Accent, 8) };
        for (int i = 0; i < Categories.Length; i++)
        {
            var cat = Categories[i];
            int col = i % 2, row = i / 2;
            var tab = UiSkin.Button(tabs.Transform, cat.Label, new Vector2(12 + col * 226, -12 - row * 70), new Vector2(216, 60), "Tab" + (int)cat.Category, ButtonStyle.Secondary, Anchors.TopLeft, 24);
            int panelIndex = i;
            tab.OnClick.Add(shop, (s, n) => s.AllGameObjectObject(n), panelIndex);
            var open = cat.Open;
            tab.OnClick.Add(shop, s => open(s));
            panels[i] = CategoryPanel(t, shop, ui, cat, catalogue, lockTexture, sprites);
        }
        shop.alldisable = panels;
        var figures = TuningMenus(t, shop);
        done.OnClick.Add(() => figures.SetActive(true));
        return root;
    }

    static SceneObject CategoryPanel(Transform shopRoot, SH_Customizatoin shop, UIManager ui,
        (CustomCategory Category, string Label, Action<SH_Customizatoin> Open, Action<SH_Customizatoin> Tap, Action<BuybtnValueRef> Buy, Action<UIManager, SceneObject> Hold) cat,
        ChangableWheels catalogue, Texture lockTexture, Texture?[] sprites)
    {
        // As tall as its rows of items, so the jeep above stays in view.
        const int columns = 6;
        int count = catalogue.CountOf(cat.Category);
        int rows = Math.Max(1, (count + columns - 1) / columns);
        float height = Math.Max(250f, 110f + rows * 128f + (rows - 1) * 12f);
        var panel = UiSkin.Panel(shopRoot, "Panel" + (int)cat.Category, new Vector2(240, 20), new Vector2(1340, height), Anchors.Bottom);
        var p = panel.Transform;
        UiSkin.Label(p, "Heading", cat.Label, new Vector2(24, -10), new Vector2(600, 60), 46, Anchors.TopLeft, FontFace.Display, TextAnchor.MiddleLeft, UiSkin.Accent);
        var grid = UiSkin.Rect(p, "Items", new Vector2(24, -80), new Vector2(960, height - 90f), Anchors.TopLeft);
        var layout = grid.Object.AddComponent<ItemRowLayout>();
        layout.cellSize = new Vector2(150, 128);
        layout.spacing = new Vector2(10, 12);
        layout.columns = columns;
        var buttons = shop.ButtonsOf(cat.Category);
        string[] names = PartsCatalogue.Names[cat.Category];
        for (int i = 0; i < count; i++)
        {
            var container = UiSkin.Rect(grid.Transform, "Item" + i, Vector2.Zero, layout.cellSize, Anchors.TopLeft);
            var button = UiSkin.Button(container.Transform, i < names.Length ? names[i] : "ITEM " + i, Vector2.Zero, layout.cellSize, "Button", ButtonStyle.Secondary, fontSize: 22);
            var label = button.Transform.FindChild("Text")!.Object.GetComponent<Text>()!;
            label.RectTransform.AnchorMin = new Vector2(0, 0);
            label.RectTransform.AnchorMax = new Vector2(1, 0.32f);
            label.RectTransform.SizeDelta = new Vector2(-12, 0);
            var icon = PartIcons.For(catalogue, cat.Category, i);
            // Part icons are drawn in the parts' own dark colours: a light card behind them keeps
            // them readable; behind a colour swatch it is a thin frame, so black paint shows too.
            var card = UiSkin.Rect(button.Transform, "IconBackdrop", new Vector2(0, 19), icon is null ? new Vector2(128, 76) : new Vector2(140, 82));
            var cardImage = card.Object.AddComponent<Image>();
            cardImage.Color = IconCard;
            cardImage.RaycastTarget = false;
            var swatch = UiSkin.Rect(button.Transform, "Swatch", new Vector2(0, 19), icon is null ? new Vector2(120, 68) : new Vector2(132, 78));
            var swatchImage = swatch.Object.AddComponent<Image>();
            swatchImage.RaycastTarget = false;
            swatchImage.Color = SwatchColor(cat.Category, catalogue, i);
            if (cat.Category == CustomCategory.BodyVinyl) swatchImage.Texture = catalogue.BodyVinyls[i];
            if (icon is not null)
            {
                swatchImage.Texture = icon;
                swatchImage.Color = Color.White;
                swatchImage.PreserveAspect = true;
            }
            var mark = UiSkin.Rect(button.Transform, "Lock", new Vector2(-6, -6), new Vector2(34, 34), Anchors.TopRight);
            var markImage = mark.Object.AddComponent<Image>();
            markImage.Texture = lockTexture;
            markImage.RaycastTarget = false;
            var reference = button.Object.AddComponent<BtnReference>();
            reference.index = i;
            reference.container = container.Transform;
            reference.lockMark = mark.Object;
            var tap = cat.Tap;
            button.OnClick.Add(shop, s => tap(s));
            buttons.Add(reference);
        }

        var buy = UiSkin.Button(p, "", new Vector2(-30, 40), new Vector2(260, 120), "BuyButton", ButtonStyle.Good, Anchors.BottomRight);
        var buyRef = buy.Object.AddComponent<BuybtnValueRef>();
        buyRef.buyButton = buy.Object.GetComponent<Image>();
        buyRef.buyButton!.Color = Color.White;
        buyRef.spritesChange = sprites;
        buyRef.stateText = buy.Transform.FindChild("Text")!.Object.GetComponent<Text>();
        buyRef.stateText!.Value = "BUY";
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
        cat.Hold(ui, buy.Object);
        panel.Object.SetActive(false);
        return panel.Object;
    }

    static readonly Color IconCard = Color.FromHex("#CDD3DA");

    static Color SwatchColor(CustomCategory c, ChangableWheels catalogue, int i) => c switch
    {
        CustomCategory.CaliperColor => catalogue.CaliperColors[i],
        CustomCategory.WindowTint => catalogue.WindowColors[i].WithAlpha((byte)255),
        CustomCategory.BodyColor => catalogue.BodyColors[i],
        CustomCategory.BodyVinyl => Color.White,
        CustomCategory.Wheels => WheelDesigns.All[i].Rim,
        _ => Color.FromHex("#4A525C"),
    };

    /// <summary>Builds the four tuning menus and the engine figures; returns the figures panel.</summary>
    static SceneObject TuningMenus(Transform shopRoot, SH_Customizatoin shop)
    {
        var bar = UiSkin.Rect(shopRoot, "TuningTabs", new Vector2(-30, -140), new Vector2(560, 70), Anchors.TopRight);
        string[] labels = ["WHEELS", "SETUP", "ASSISTS", "COLOURS"];
        var menus = new SceneObject[4];
        SceneObject? figuresPanel = null;
        for (int i = 0; i < 4; i++)
        {
            var panel = UiSkin.Panel(shopRoot, labels[i] + "Menu", new Vector2(-30, -220), new Vector2(560, 420), Anchors.TopRight);
            panel.Object.SetActive(false);
            menus[i] = panel.Object;
            var menu = panel.Object;
            var tab = UiSkin.Button(bar.Transform, labels[i], new Vector2(i * 140, 0), new Vector2(132, 64), "Tuning" + labels[i], ButtonStyle.Primary, Anchors.Left, 24);
            tab.OnClick.Add(shop, s => s.OpenMenu(menu));
            // The engine figures sit where the menus open: they give way while one is open.
            tab.OnClick.Add(shop, s => figuresPanel?.SetActive(!AnyMenuOpen(s)));
        }
        shop.wheelsMenu = menus[0];
        shop.configurationMenu = menus[1];
        shop.steeringAssistancesMenu = menus[2];
        shop.colorsMenu = menus[3];

        Slider Row(Transform menu, int row, string name, string label, float min, float max, Action<SH_Customizatoin, float> handler)
        {
            UiSkin.Label(menu, name + "Label", label, new Vector2(20, -20 - row * 52), new Vector2(230, 50), 26, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft, UiSkin.TextDim);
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
        var drive = UiSkin.Dropdown(c, "drivetrainMode", ["FRONT DRIVE", "REAR DRIVE", "ALL-WHEEL", "BIASED"], new Vector2(20, 20), new Vector2(250, 64), anchor: Anchors.BottomLeft);
        drive.OnValueChanged.Add(shop, (s, v) => s.SetDriveTrainModeByDropdown(v));
        shop.drivetrainMode = drive;

        var assists = menus[2].Transform;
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
        shop.transmission = T(1, 4, "transmission", "AUTOMATIC", (s, v) => s.SetTransmission(v));
        var repair = UiSkin.Button(assists, "REPAIR", new Vector2(20, 20), new Vector2(160, 64), "Repair", ButtonStyle.Secondary, Anchors.BottomLeft, 24);
        repair.OnClick.Add(shop, s => s.RepairCar());
        var save = UiSkin.Button(assists, "SAVE", new Vector2(200, 20), new Vector2(160, 64), "SaveStats", ButtonStyle.Good, Anchors.BottomLeft, 24);
        save.OnClick.Add(shop, s => s.SaveStats());
        var reset = UiSkin.Button(assists, "RESET", new Vector2(380, 20), new Vector2(160, 64), "ResetStats", ButtonStyle.Danger, Anchors.BottomLeft, 24);
        reset.OnClick.Add(shop, s => s.ResetStats());

        var colours = menus[3].Transform;
        UiSkin.Label(colours, "SmokeLabel", "TYRE SMOKE", new Vector2(20, -20), new Vector2(300, 50), 28, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft);
        UiSkin.Label(colours, "LightLabel", "HEADLIGHTS", new Vector2(20, -160), new Vector2(300, 50), 28, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft);
        Color[] smoke = [Color.White, Color.FromHex("#E84A3A"), Color.FromHex("#3A8AE8"), Color.FromHex("#F2C230")];
        Color[] lights = [Color.FromHex("#FFF2E0"), Color.FromHex("#CFE4FF"), Color.FromHex("#FFD27A"), Color.FromHex("#B8FFC8")];
        for (int i = 0; i < 4; i++)
        {
            var sc = smoke[i];
            var sb = UiSkin.Button(colours, "", new Vector2(20 + i * 120, -76), new Vector2(100, 64), "Smoke" + i, ButtonStyle.Secondary, Anchors.TopLeft);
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
        InputField Field(int row, string name, string label, Action<SH_Customizatoin, InputField> handler)
        {
            UiSkin.Label(figures.Transform, name + "Label", label, new Vector2(20, -16 - row * 76), new Vector2(240, 60), 28, Anchors.TopLeft, FontFace.Bold, TextAnchor.MiddleLeft, UiSkin.TextDim);
            var f = UiSkin.InputField(figures.Transform, name, "0", new Vector2(270, -16 - row * 76), new Vector2(270, 64), InputContentType.Decimal, Anchors.TopLeft);
            f.OnEndEdit.Add(shop, (s, _) => handler(s, f));
            return f;
        }
        shop.maxSpeed = Field(0, "maxSpeed", "TOP SPEED", (s, f) => s.SetMaximumSpeedByInputField(f));
        shop.maxTorque = Field(1, "maxTorque", "TORQUE", (s, f) => s.SetMaximumTorqueByInputField(f));
        shop.maxBrake = Field(2, "maxBrake", "BRAKES", (s, f) => s.SetMaximumBrakeByInputField(f));
        figuresPanel = figures.Object;
        return figures.Object;
    }

    static bool AnyMenuOpen(SH_Customizatoin s) =>
        s.wheelsMenu is { ActiveSelf: true } || s.configurationMenu is { ActiveSelf: true }
        || s.steeringAssistancesMenu is { ActiveSelf: true } || s.colorsMenu is { ActiveSelf: true };

    // ---- Generated pictures ----------------------------------------------------------------

    static Texture? _lock;

    /// <summary>A padlock: a grey shackle over a gold body with a dark keyhole.</summary>
    static Texture LockTexture()
    {
        if (_lock is not null) return _lock;
        const int n = 64;
        var t = new Texture(n, n, Color.Clear, "Lock");
        var gold = Color.FromHex("#F2B233");
        var steel = Color.FromHex("#C8CCD2");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - 31.5f, dy = y - 24f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                if (y < 28 && r > 11 && r < 18) t[x, y] = steel;
                if (y >= 28 && y < 60 && x >= 10 && x < 54) t[x, y] = gold;
                float kx = x - 31.5f, ky = y - 40f;
                if ((kx * kx + ky * ky < 25) || (y >= 40 && y < 52 && MathF.Abs(kx) < 2.5f)) t[x, y] = Color.FromHex("#3A2A10");
            }
        t.MarkChanged();
        return _lock = t;
    }

    /// <summary>A side view of a jeep design in its factory colour, for its thumbnail.</summary>
    static Texture Thumbnail(JeepDesign d)
    {
        const int w = 128, h = 64;
        var t = new Texture(w, h, new Color(40, 46, 54), "Thumb" + d.Index);
        float scale = 110f / 6.2f;
        float cx = w * 0.5f;
        int ground = h - 6;
        void Rect(float z0, float z1, float y0, float y1, Color c)
        {
            for (int y = (int)(ground - y1 * scale); y < (int)(ground - y0 * scale); y++)
                for (int x = (int)(cx - z1 * scale); x < (int)(cx - z0 * scale); x++)
                    if (x >= 0 && x < w && y >= 0 && y < h) t[x, y] = c;
        }
        void Wheel(float z)
        {
            float r = d.WheelRadius * scale, px = cx - z * scale, py = ground - d.WheelRadius * scale;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    float dd = (x - px) * (x - px) + (y - py) * (y - py);
                    if (dd < r * r) t[x, y] = dd < r * r * 0.3f ? Color.FromHex("#B8BCC2") : Color.FromHex("#1E1F22");
                }
        }
        float zs = -d.ExtraAxleBehind * 0.5f;
        float front = d.Length * 0.5f + zs, back = -d.Length * 0.5f + zs;
        float floor = d.Floor, top = floor + d.BodyHeight;
        float cabFront = front - d.Length * 0.3f, cabBack = cabFront - d.CabinLength;
        Rect(back, front, floor, top, d.FactoryColor);
        Rect(cabBack, cabFront, top, top + d.CabinHeight, d.SoftTop ? Color.FromHex("#3B3A34") : d.FactoryColor.Scaled(0.9f));
        Rect(cabBack + 0.12f, cabFront - 0.12f, top + 0.1f, top + d.CabinHeight - 0.12f, new Color(150, 190, 215));
        Wheel(d.Wheelbase * 0.5f);
        Wheel(-d.Wheelbase * 0.5f);
        if (d.ExtraAxleBehind > 0) Wheel(-d.Wheelbase * 0.5f - d.ExtraAxleBehind);
        t.MarkChanged();
        return t;
    }
}
