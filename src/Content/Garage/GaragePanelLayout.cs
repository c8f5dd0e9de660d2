/*
 * Builds the garage screen's widgets in code and connects them to a JeepSelection, which receives
 * the clicks and holds references to the parts that change. Build works down the screen once: stat
 * bars, browse arrows, one thumbnail per roster design, then the action buttons. Roster position
 * is the shared key: the thumbnail, its highlight, its JeepInfo and the number sent to CarView all
 * use the same index. Popup is separate and returns a hidden card for its caller to show.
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

/// <summary>The garage's own panel: title, back, the jeep's name and stat bars, the thumbnails, buy, select and customise.</summary>
internal static class GaragePanelLayout
{
    /// <summary>Builds the panel on <paramref name="canvas"/> and binds it to the garage.</summary>
    public static void Build(Transform canvas, JeepSelection garage, UIManager ui)
    {
        var overall = UiSkin.Rect(canvas, "Overall_UI", Vector2.Zero, Vector2.Zero);
        overall.Stretch();
        var o = overall.Transform;
        // The main widgets are children of this one stretched object, so the garage can show or
        // hide them together through a single reference.
        garage.Overall_UI = overall.Object;
        UiSkin.Title(o, "Title", "GARAGE", new Vector2(0, -20), new Vector2(600, 110), 100, Anchors.Top);

        var back = UiSkin.Button(o, "BACK", new Vector2(-30, -30), new Vector2(220, 84), "Back", ButtonStyle.Secondary, Anchors.TopRight);
        // The garage is passed as an argument to the listener, so the lambda captures nothing; the
        // other garage listeners follow the same pattern.
        back.OnClick.Add(garage, g => g.Back_Btn());
        back.IsBackButton = true;

        // Name and stat bars on the left.
        var info = UiSkin.Panel(o, "InfoPanel", new Vector2(30, -150), new Vector2(470, 420), Anchors.TopLeft);
        garage.JeepNameText = UiSkin.Label(info.Transform, "JeepName", "", new Vector2(24, -20), new Vector2(430, 90), 70, Anchors.TopLeft, FontFace.Display, TextAnchor.MiddleLeft);
        // The order here decides which bar is which: the garage fields below take bars 0 to 3 by
        // position, so reorder both together. Rows step down by 70, putting the last label at -340
        // within the 420-high panel.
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
        // The strip runs from x 150 to 1240, so the arrows, at 30 to 135 and from 1255, leave a
        // gap of 15 on either side. Changing the strip's width means moving this one too.
        var right = UiSkin.Button(o, ">", new Vector2(1255, 39), new Vector2(105, 140), "RightArrow", ButtonStyle.Secondary, Anchors.BottomLeft, 80);
        right.OnClick.Add(garage, g => g.Rightt());

        // The big lock over a locked jeep.
        var lockTexture = GaragePictures.Lock();
        // Over the stand, which sits right of centre (the orbit pans it clear of the stats panel).
        var bigLock = UiSkin.Rect(o, "Lock_image", new Vector2(180, 350), new Vector2(120, 120));
        bigLock.Object.AddComponent<Image>().Texture = lockTexture;
        garage.Lock_image = bigLock.Object;

        // Thumbnails along the bottom.
        var strip = UiSkin.Panel(o, "Thumbnails", new Vector2(150, 24), new Vector2(1090, 170), Anchors.BottomLeft);
        // The roster's length sets the number of thumbnails, but the strip's width is fixed. Each
        // starts at 15 + 215 * i and is 200 wide, so the fifth ends at 1075 of 1090 and a sixth
        // would start at the strip's edge.
        var infos = new JeepInfo[RosterDesigns.All.Length];
        var highlights = new SceneObject[infos.Length];
        for (int i = 0; i < infos.Length; i++)
        {
            var d = RosterDesigns.All[i];
            var thumb = UiSkin.Button(strip.Transform, "", new Vector2(15 + i * 215, 0), new Vector2(200, 140), "Thumb" + i, ButtonStyle.Secondary, Anchors.Left);
            var (backdrop, paintLayer, details) = GaragePictures.Thumbnail(d);
            var picture = UiSkin.Rect(thumb.Transform, "Picture", new Vector2(0, 10), new Vector2(180, 90));
            var pictureImage = picture.Object.AddComponent<Image>();
            pictureImage.Texture = backdrop;
            // Pictures, frames and lock icons ignore the pointer so that a click on them still
            // reaches the thumbnail button beneath.
            pictureImage.RaycastTarget = false;
            // The paint layer follows the jeep's own paint; the details sit on top of it.
            var paintImage = Layer(picture.Transform, "Paint", paintLayer);
            // The layer's texture is white where the body is, so this colour shows as it is there,
            // while a hard top, drawn at 230 of 255, comes out about a tenth darker.
            paintImage.Color = d.FactoryColor;
            Layer(picture.Transform, "Details", details);
            var thumbPaint = thumb.Object.AddComponent<ThumbnailPaint>();
            thumbPaint.paint = paintImage;
            // Must be the same index as the JeepInfo below, so that the paint layer follows the
            // right jeep.
            thumbPaint.carindex = i;
            UiSkin.Label(thumb.Transform, "Caption", d.Name, new Vector2(0, 8), new Vector2(190, 30), 22, Anchors.Bottom, FontFace.Bold);
            var highlight = UiSkin.Rect(thumb.Transform, "Selected", Vector2.Zero, Vector2.Zero);
            highlight.Stretch();
            // On a stretched rect this is added to the parent's size, so the 200 by 140 button
            // gets a 210 by 150 frame that shows as a rim of 5 on each side.
            highlight.SizeDelta = new Vector2(10, 10);
            var frame = highlight.Object.AddComponent<Image>();
            frame.Color = UiSkin.Accent.WithAlpha((byte)90);
            frame.RaycastTarget = false;
            // The frame is created after the picture and caption, so it has to be moved to the
            // front of the child list to be drawn behind them.
            highlight.Transform.SetAsFirstSibling();
            highlights[i] = highlight.Object;
            var lockIcon = UiSkin.Rect(thumb.Transform, "Lock", new Vector2(-8, -8), new Vector2(52, 52), Anchors.TopRight);
            var lockImage = lockIcon.Object.AddComponent<Image>();
            lockImage.Texture = lockTexture;
            lockImage.RaycastTarget = false;
            int index = i;
            // The index is handed over by value, so each button keeps its own number after the
            // loop moves on: the third thumbnail calls CarView(2).
            thumb.OnClick.Add(garage, (g, n) => g.CarView(n), index);

            // The data sits on an object of its own, copied from the design, with the small lock's
            // image attached so that the garage can reach it.
            var entry = new SceneObject("JeepInfo" + i, strip.Transform).AddComponent<JeepInfo>();
            entry.carindex = i;
            entry.jeepName = d.Name;
            entry.price = d.Price;
            entry.control = d.Control;
            entry.brake = d.Brake;
            entry.fuel = d.Fuel;
            entry.speed = d.Speed;
            entry.locks = lockImage;
            // Entry 0 alone starts out selected.
            entry.isSelected = i == 0;
            infos[i] = entry;
        }
        // Both arrays have one slot per design in roster order, so one index finds a jeep's data
        // and its highlight.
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
        // BUY and the select button share the same place and size, so the garage needs both
        // references to show one at a time.
        garage.Lock_btn = buy.Object;
        var select = UiSkin.Button(a, "", new Vector2(0, 110), new Vector2(460, 100), "Unlock_btn", ButtonStyle.Primary, Anchors.Bottom);
        select.OnClick.Add(garage, g => g.SelectCar());
        garage.Unlock_btn = select.Object;
        // Both captions lie on top of each other on a button with no text of its own; the garage
        // gets their objects, not their labels, to switch between them.
        garage.selectImage = UiSkin.Label(select.Transform, "selectImage", "SELECT", Vector2.Zero, new Vector2(440, 90), 46, font: FontFace.Bold).Object;
        garage.selectedImage = UiSkin.Label(select.Transform, "selectedImage", "SELECTED", Vector2.Zero, new Vector2(440, 90), 46, font: FontFace.Bold, color: Color.FromHex("#1E3A12")).Object;
        var customise = UiSkin.Button(a, "CUSTOMISE", new Vector2(0, 0), new Vector2(460, 96), "custimization", ButtonStyle.Secondary, Anchors.Bottom);
        customise.OnClick.Add(garage, g => g.CustomizationOpenClosed(true));
        // Looked up at click time, so the customisation object need not exist when the panel is
        // built. While it is null this listener does nothing and only the garage's one acts.
        customise.OnClick.Add(() => SH_Customizatoin.Instance?.SetCustomizationMode(true));
        garage.custimization = customise.Object;
        ui.CustomizationBtn = customise.Object;

        // Shown instead of the panel when the garage sits inside another scene.
        var backGarage = UiSkin.Button(canvas, "BACK TO GARAGE", new Vector2(30, -130), new Vector2(380, 84), "backGarageUI", ButtonStyle.Secondary, Anchors.TopLeft);
        // Undoes what CUSTOMISE asks of the garage. The button hangs on the canvas, not on the
        // main panel, so hiding that panel leaves it visible.
        backGarage.OnClick.Add(garage, g => g.CustomizationOpenClosed(false));
        garage.backGarageUI = backGarage.Object;
    }

    /// <summary>
    /// Fills the picture's whole area. Layers stack in the order of the calls, so paint must be
    /// added before details.
    /// </summary>
    static Image Layer(Transform picture, string name, Texture texture)
    {
        var rt = UiSkin.Rect(picture, name, Vector2.Zero, Vector2.Zero);
        rt.Stretch();
        var image = rt.Object.AddComponent<Image>();
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The red "not enough coins" card, hidden.</summary>
    public static SceneObject Popup(Transform canvas, string name, string message)
    {
        var panel = UiSkin.Panel(canvas, name, new Vector2(0, 60), new Vector2(760, 220), Anchors.Center, new Color(120, 24, 20, 235));
        UiSkin.Title(panel.Transform, "Message", message, Vector2.Zero, new Vector2(720, 120), 76);
        panel.Object.AddComponent<NotEnoughCoinsPopup>();
        // The card is returned inactive, and the caller must keep the reference to show it.
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
