/*
 * Builds the free-roam screens in code and wires them to the controllers. Build fills one canvas
 * with the driving, walking, glider and prompt elements and stores the objects the controllers
 * work with in fields of GameManager and FreeModeScript, while presses call back into GameManager,
 * the lever or the walker. The pause window and the fade cover go on layers of their own. The
 * players must exist first, and FreeRoamOverlay starts the controllers only afterwards, so their
 * fields are filled by then.
 */
using System.Numerics;
using Content.Look;
using Content.Shell;
using Content.Story;
using Content.Vehicles;
using Game.Freeplay;
using Game.Garage;
using Game.Guidance;
using Platform.Core;
using Platform.Physics.Characters;
using Platform.Rendering;
using Platform.UI;

namespace Content.Freeplay;

/// <summary>
/// The free-roam screens: driving controls with speed, gear, lever and drive switch; the walking
/// controls; the get-in button; the countdown; the arrow back to the jeep; the pause window.
/// </summary>
internal static class FreeRoamHud
{
    /// <summary>
    /// Returns the pause button, which FreeRoamOverlay hands to its key handling. With ownDashboard
    /// false the speed box and lever strip are still built but hidden, so gm.speedCar, gm.gearCar
    /// and lever.buttons are filled either way.
    /// </summary>
    public static Button Build(SceneObject canvas, GameManager gm, FreeModeScript hub, FreeRoamPlayers.Built players, bool ownDashboard = true)
    {
        gm.coinsText = CommonPanels.CoinBar(canvas, belowBanner: true);

        var free = MenuKit.Group(canvas, "FreeModeUI");
        // Under the coin bar, which keeps clear of the banner's place.
        var hint = MenuKit.Box(free, "MissionHint", MenuKit.TopLeft, new Vector2(30, -130 - Platform.Services.AdNetwork.BannerHeight), new Vector2(520, 70), MenuKit.Glass).Object;
        MenuKit.Label(hint, "Text", "Drive into a marker to start a mission", MenuKit.Center, Vector2.Zero, new Vector2(500, 60), 30, FontFace.Bold, color: MenuKit.TextDim);
        free.AddComponent<MissionHint>().hint = hint;
        free.SetActive(false);
        hub.freeMode_UI = free;

        var driving = MenuKit.Group(canvas, "GamePlayUI");
        gm.gamePlay_UI = driving;
        // With the vehicle dashboard on screen (speed, gear, lever) the driving screen leaves its corner to it.
        float lift = ownDashboard ? 0f : 340f;
        var dash = MenuKit.Box(driving, "Dashboard", MenuKit.BottomRight, new Vector2(-40, 40), new Vector2(360, 200), MenuKit.Glass).Object;
        gm.speedCar = MenuKit.Label(dash, "Speed", "0", MenuKit.TopLeft, new Vector2(20, -10), new Vector2(220, 130), 120, FontFace.Display, TextAnchor.MiddleRight);
        MenuKit.Label(dash, "Unit", "KM/H", MenuKit.TopLeft, new Vector2(250, -60), new Vector2(100, 60), 34, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        MenuKit.Label(dash, "GearLabel", "GEAR", MenuKit.BottomLeft, new Vector2(20, 14), new Vector2(120, 50), 30, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        gm.gearCar = MenuKit.Label(dash, "Gear", "0", MenuKit.BottomLeft, new Vector2(140, 6), new Vector2(100, 70), 64, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);

        var pause = MenuKit.Button(driving, "PauseButton", "II", MenuKit.TopRight, new Vector2(-30, -110), new Vector2(110, 110), MenuKit.Glass, 60);
        // The target and the argument are handed over with the handler, so the lambda captures
        // nothing; the resume button passes false to the same Pause.
        pause.OnClick.Add(gm, (g, on) => g.Pause(on), true);
        var reset = MenuKit.Button(driving, "ResetButton", "RESET", MenuKit.TopRight, new Vector2(-160, -110), new Vector2(160, 110), MenuKit.Glass, 44);
        reset.OnClick.Add(gm, g => g.Reset());
        var camera = MenuKit.Button(driving, "CameraButton", "CAM", MenuKit.TopRight, new Vector2(-340, -110), new Vector2(130, 110), MenuKit.Glass, 44);
        camera.OnClick.Add(gm, g => g.chase_Cam?.ChangeCamera());
        // The lift moves this button and the drive switch up by the same amount: y is 40 and 160
        // with the own dashboard, 380 and 500 without it. The 100-high button therefore ends 20
        // below the switch group in both cases.
        var exit = MenuKit.Button(driving, "ExitButton", "GET OUT (E)", MenuKit.BottomLeft, new Vector2(40, 40 + lift), new Vector2(300, 100), MenuKit.Glass, 40);
        exit.OnClick.Add(gm, g => g.GetOut());
        gm.exitButton = exit.Object;

        if (!ownDashboard) dash.SetActive(false);
        // The lever component sits on the canvas, not on the strip, so hiding the strip does not
        // switch off the object that carries it.
        var lever = canvas.AddComponent<FreeRoamLever>();
        var strip = MenuKit.Group(driving, "Lever", MenuKit.BottomRight, new Vector2(-420, 40), new Vector2(300, 90));
        if (!ownDashboard) strip.SetActive(false);
        string[] names = ["P", "R", "N", "D"];
        lever.buttons = new Image?[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // The caption counts from 1 while the position counts from 0: "D 4" has i = 3 and sits
            // at x = 225.
            var b = MenuKit.Button(strip, "Lever" + names[i], names[i] + " " + (i + 1), MenuKit.Left, new Vector2(i * 75, 0), new Vector2(70, 80), MenuKit.Glass, 30);
            // i goes in as an argument, copied at this call. Captured in the lambda, the loop's
            // one variable would read 4 for every button by the time one is pressed.
            b.OnClick.Add(lever, (l, pos) => l.MoveTo(pos), i);
            lever.buttons[i] = b.Object.GetComponent<Image>();
        }
        MenuKit.Label(strip, "Hint", "GEAR LEVER: 4 = DRIVE", MenuKit.Top, new Vector2(0, 40), new Vector2(300, 36), 26, FontFace.Bold, color: MenuKit.TextDim);

        var driveMode = MenuKit.Group(driving, "DriveMode", MenuKit.BottomLeft, new Vector2(40, 160 + lift), new Vector2(300, 100));
        MenuKit.Label(driveMode, "Label", "4x4   2WD", MenuKit.Top, Vector2.Zero, new Vector2(300, 40), 30, FontFace.Bold);
        var sw = UiSkin.Switch(driveMode.Transform, "ChangeWheelDrive", new Vector2(0, -20), new Vector2(180, 56), 0f, Anchors.Center);
        // The switch's new value is dropped, so ChangeWheelJeep has to settle the resulting mode
        // without being handed it.
        sw.OnValueChanged.Add(gm, (g, _) => g.ChangeWheelJeep());
        gm.changeWheelDrive = sw;

        var walking = MenuKit.Group(canvas, "ThirdPersonUI");
        var walkHint = MenuKit.Box(walking, "Hint", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(640, 90), MenuKit.Glass).Object;
        MenuKit.Label(walkHint, "Text", "WASD walk   SHIFT run   SPACE jump", MenuKit.Center, Vector2.Zero, new Vector2(620, 80), 36, FontFace.Bold, color: MenuKit.TextLight);
        walking.SetActive(false);
        gm.thirdPerson_UI = walking;

        var jump = MenuKit.Button(canvas, "JumpButton", "JUMP", MenuKit.BottomRight, new Vector2(-40, 300), new Vector2(200, 110), MenuKit.Glass, 44);
        var walker = players.Walker.GetComponent<Walker>()!;
        // The press only raises a flag; acting on it is left to Walker. The walker object must
        // carry that component, since the ! on the lookup lets a null through unchecked.
        jump.OnClick.Add(walker, w => w.jumpInput = true);
        jump.Object.SetActive(false);
        gm.jumpButton = jump.Object;

        var getIn = MenuKit.Button(canvas, "EnterButton", "GET IN  (E)", MenuKit.Bottom, new Vector2(0, 200), new Vector2(420, 110), null, 56);
        getIn.OnClick.Add(gm, g => g.GetIn());
        getIn.Object.SetActive(false);
        gm.EnterButton = getIn.Object;

        // The countdown: the display, and the counting text inside it.
        var clock = MenuKit.Box(canvas, "TimeTrailTimer", MenuKit.Top, new Vector2(0, -30 - Platform.Services.AdNetwork.BannerHeight), new Vector2(360, 120), MenuKit.Glass).Object;
        MenuKit.Label(clock, "Label", "TIME", MenuKit.Left, new Vector2(16, 0), new Vector2(110, 60), 34, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        var count = MenuKit.Label(clock, "Countdown", "0.00", MenuKit.Right, new Vector2(-16, 0), new Vector2(220, 100), 72, FontFace.Display, TextAnchor.MiddleRight, MenuKit.Accent);
        // One Timer1 serves both gm and the hub, so they share a single countdown. It sits on the
        // text inside the clock box, so hiding the box takes the timer's object out of action too.
        var timer = count.Object.AddComponent<Timer1>();
        gm.timer = timer;
        hub.timer_Script = timer;
        hub.timetrail_Timmer_UI = clock;
        clock.SetActive(false);

        // Nested in the walking group, so the arrow can only show while that screen does, whatever
        // its own state.
        var toCar = MenuKit.Group(walking, "ArrowToCar", MenuKit.Top, new Vector2(0, -150), new Vector2(300, 200));
        var arrowObj = MenuKit.Group(toCar, "Arrow2D", MenuKit.Top, Vector2.Zero, new Vector2(120, 120));
        var arrowImage = MenuKit.Box(arrowObj, "ArrowImage", MenuKit.Center, Vector2.Zero, new Vector2(110, 110), new Color(255, 185, 0, 255));
        arrowImage.Texture = ArrowArt.Arrow;
        var distance = MenuKit.Label(toCar, "Distance", "", MenuKit.Top, new Vector2(0, -130), new Vector2(300, 56), 40, FontFace.Display, color: MenuKit.Accent);
        MenuKit.Label(toCar, "Goal", "YOUR JEEP", MenuKit.Top, new Vector2(0, -180), new Vector2(300, 40), 30, FontFace.Bold);
        var arrow = toCar.AddComponent<Intelligent2DArrow>();
        arrow.arrow2D_Object = arrowObj;
        arrow.arrowImage = arrowImage;
        arrow.distanceText = distance;
        arrow.playerCamera = players.WalkerCamera.Transform;
        // gm and the hub hold the same arrow instance, so a change made through one shows through
        // the other. The hub also holds the enclosing group.
        gm.targetArrowDistance = arrow;
        hub.myPlayer = arrow;
        hub.arrowToCar = toCar;

        // A second arrow outside the walking group, so it can show while the walking screen is
        // hidden. It takes the same 300 by 200 place at the top as the jeep arrow.
        var flying = MenuKit.Group(canvas, "GliderArrow", MenuKit.Top, new Vector2(0, -150), new Vector2(300, 200));
        var flyArrowObj = MenuKit.Group(flying, "Arrow2D", MenuKit.Top, Vector2.Zero, new Vector2(120, 120));
        var flyArrowImage = MenuKit.Box(flyArrowObj, "ArrowImage", MenuKit.Center, Vector2.Zero, new Vector2(110, 110), new Color(255, 185, 0, 255));
        flyArrowImage.Texture = ArrowArt.Arrow;
        var flyArrow = flying.AddComponent<Intelligent2DArrow>();
        flyArrow.arrow2D_Object = flyArrowObj;
        flyArrow.arrowImage = flyArrowImage;
        flyArrow.distanceText = MenuKit.Label(flying, "Distance", "", MenuKit.Top, new Vector2(0, -130), new Vector2(300, 56), 40, FontFace.Display, color: MenuKit.Accent);
        hub.myPlayerParagalding = flyArrow;

        var atSite = MenuKit.Box(canvas, "ParaglidingSiteHint", MenuKit.Center, new Vector2(0, 260), new Vector2(900, 110), new Color(20, 90, 160, 230)).Object;
        MenuKit.Label(atSite, "Text", "PARAGLIDING: GET OUT (E) AND WALK TO THE LIFT", MenuKit.Center, Vector2.Zero, new Vector2(880, 100), 40, FontFace.Display);
        atSite.SetActive(false);
        // Slot 0 is the hint at the site; FreeRoamPanels puts the offer and the landing window in
        // slots 1 and 2, so the order must match in both places.
        hub.paragling[0] = atSite;
        var atJetty = MenuKit.Box(canvas, "BoatHint", MenuKit.Center, new Vector2(0, 260), new Vector2(900, 110), new Color(20, 90, 160, 230)).Object;
        MenuKit.Label(atJetty, "Text", "BOAT RIDE: GET OUT (E) AND WALK ONTO THE JETTY", MenuKit.Center, Vector2.Zero, new Vector2(880, 100), 40, FontFace.Display);
        atJetty.SetActive(false);
        gm.boatDialogejEEP = atJetty;

        Pause(gm);

        var fade = MenuKit.Canvas("FreeRoamFade", MenuKit.Layers.Fade);
        // The cover does not catch the pointer, so presses reach the screens beneath it during a
        // fade.
        var cover = MenuKit.Cover(fade, "Cover", new Color(8, 10, 12, 255), catchesPointer: false);
        fade.AddComponent<ScreenFadeIn>().image = cover;
        fade.SetActive(false);
        hub.fadeinFadeOutAnimation = fade;
        return pause;
    }

    /// <summary>
    /// The window is a popup apart from the free-roam canvas, so it does not depend on which group
    /// is active there; gm holds it and it starts hidden.
    /// </summary>
    static void Pause(GameManager gm)
    {
        var root = MenuKit.Popup("PauseUI", "PAUSED", new Vector2(800, 520), MenuKit.Layers.Window);
        var card = MenuKit.CardOf(root);
        var resume = MenuKit.Button(card, "ResumeButton", "RESUME", MenuKit.Center, new Vector2(0, 60), new Vector2(420, 100), null, 50);
        resume.OnClick.Add(gm, (g, on) => g.Pause(on), false);
        // Going back from the pause window resumes the ride instead of restarting or leaving.
        resume.IsBackButton = true;
        var restart = MenuKit.Button(card, "RestartButton", "RESTART", MenuKit.Center, new Vector2(0, -60), new Vector2(420, 100), MenuKit.ButtonDark, 50);
        restart.OnClick.Add(gm, g => g.RestartLevel());
        var home = MenuKit.Button(card, "HomeButton", "HOME", MenuKit.Center, new Vector2(0, -180), new Vector2(420, 100), MenuKit.ButtonDark, 50);
        home.OnClick.Add(gm, g => g.Home());
        MenuKit.Focus(root, resume);
        root.SetActive(false);
        gm.pause_UI = root;
    }
}
