/*
 * Builds the windows that free roam opens over the game and stores them, hidden, in fields of the
 * hub and GameManager. Build chooses the words and handlers; Accept, Result and TwoWay lay out the
 * three window shapes. Presses call the mission scripts, the hub, GameManager or FreeBoatRide. The
 * missions must be built first, because each accept window takes its marker from them, and
 * FreeRoamOverlay runs this before it starts the controllers.
 */
using System.Numerics;
using Content.Shell;
using Game.Freeplay;
using Platform.Core;
using Platform.UI;

namespace Content.Freeplay;

/// <summary>The mission windows: accept and cancel, complete, fail; the paragliding and boat prompts.</summary>
internal static class FreeRoamPanels
{
    static readonly Vector2 Small = new(900, 460);

    public static void Build(FreeModeScript hub, GameManager gm, MissionBuilder.Built m)
    {
        hub.timeTrailMissionPick_UI = Accept("TimeTrailAccept", "TIME TRIAL", "Drive through every checkpoint before the clock runs out. Each one adds 5 seconds.", m.TimeTrial,
            () => m.TimeTrial.AcceptBtnClick(), () => m.TimeTrial.CancelBtnClick());
        // Accepting wood takes two calls, in order: the mission's own accept, then
        // TrailerConected(true) on gm.
        hub.woodCarryMissionPick_UI = Accept("WoodAccept", "WOOD CARRYING", "Tow the log trailer to the sawmill and park across both green marks.", m.Wood,
            () => { m.Wood.WoodMissionAccept(); gm.TrailerConected(true); }, () => m.Wood.WoodMissionCancel());
        hub.rockCarryMissionPick_UI = Accept("RockAccept", "ROCK CARRYING", "Tow the stone trailer to the building site and hold still in the bay.", m.Rock,
            () => m.Rock.RockMissionAccept(), () => m.Rock.RockMissionCancel());
        hub.stuntMissionPick_UI = Accept("StuntAccept", "STUNT COURSE", "Stay on the raised course all the way to the finish. Touch the ground and you fall.", m.Stunt,
            () => m.Stunt.StuntMissionAccept(), () => m.Stunt.StuntMissionCancel());

        // The amount is put into the text once, here, from the mission script's own
        // CompletionReward, so the window follows a change there. COLLECT itself only calls the
        // hub.
        hub.timeTrailLevelComp_UI = Result("TimeTrailComplete", "TIME TRIAL DONE", "+" + TimeTrailMissionScript.CompletionReward + " COINS", "COLLECT", () => hub.TimeTrailLevelComp());
        hub.timeTrailLevelFail_UI = Result("TimeTrailFail", "TIME UP", "The clock ran out. Try the same level again from the marker.", "OK", () => hub.TimeTrailLevelFail());
        hub.woodCarryLevelComp_UI = Result("WoodComplete", "WOOD DELIVERED", "+" + WoodCarryMissionScript.CompletionReward + " COINS", "COLLECT", () => hub.WoodCarryLevelComp());
        hub.rockCarryLevelComp_UI = Result("RockComplete", "ROCKS DELIVERED", "+" + RocksCarryMissionScript.CompletionReward + " COINS", "COLLECT", () => hub.RockCarryMissionComp());
        hub.stuntLevelComp_UI = Result("StuntComplete", "STUNT DONE", "+" + StuntMissionScript.CompletionReward + " COINS", "COLLECT", () => hub.StuntMissionComplete());
        // Retry goes to the mission script, while quitting goes to the hub. QUIT is the second
        // button, so going back means quitting too.
        hub.stuntLevelFail_UI = TwoWay("StuntFail", "YOU FELL", "You touched the ground below the course.", "RETRY", () => m.Stunt.StuntMissionTryAgain(), "QUIT", () => hub.StuntMissionFail());

        // A null second action makes NOT NOW only close the window; slot 0 of the same collection
        // is set in FreeRoamHud.
        hub.paragling[1] = TwoWay("ParaglidingOffer", "PARAGLIDING", "Ride the lift to the top and glide back down to the field.", "FLY", () => hub.YesParagalding(), "NOT NOW", null);
        // Both answers call one method and differ in the number: 1 for going back to the jeep, 0
        // for staying, which is also the back button's answer.
        hub.paragling[2] = TwoWay("ParaglidingLanded", "NICE LANDING", "Walk back to the jeep from the valley station, or from here?", "BACK TO JEEP", () => hub.YesToJeepSpwan(1), "STAY HERE", () => hub.YesToJeepSpwan(0));
        gm.boatDialogeChar = TwoWay("BoatOffer", "BOAT RIDE", "Take the boat round the buoys on the lake.", "START", FreeBoatRide.Begin, "NOT NOW", null);
        gm.boatDialogeend = Result("BoatEnd", "COURSE DONE", "Every buoy passed. Back to the jetty.", "OK", FreeBoatRide.End);
    }

    /// <summary>
    /// Lays out an accept window tied to the marker. Neither handler hides the window here, so
    /// closing it is up to the actions passed in.
    /// </summary>
    static SceneObject Accept(string name, string title, string text, MissionMarker marker, Action accept, Action cancel)
    {
        var root = MenuKit.Popup(name, title, Small, MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        var level = MenuKit.Label(card, "Level", "LEVEL 1 OF 5", MenuKit.Top, new Vector2(0, -110), new Vector2(820, 60), 44, FontFace.Display, color: MenuKit.Accent);
        // MissionPanelText gets both the marker and the label, which ties the level line to the
        // mission whose window this is.
        var info = root.AddComponent<MissionPanelText>();
        info.marker = marker;
        info.text = level;
        MenuKit.Label(card, "Text", text, MenuKit.Center, new Vector2(0, -10), new Vector2(820, 130), 38, FontFace.Bold);
        var yes = MenuKit.Button(card, "AcceptButton", "ACCEPT", MenuKit.Bottom, new Vector2(-170, 36), new Vector2(280, 100), null, 50);
        yes.OnClick.Add(accept);
        var no = MenuKit.Button(card, "CancelButton", "CANCEL", MenuKit.Bottom, new Vector2(170, 36), new Vector2(280, 100), MenuKit.ButtonDark, 50);
        no.OnClick.Add(cancel);
        no.IsBackButton = true;
        MenuKit.Focus(root, yes);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// One button only, focused but not marked as the back button, so the result is acknowledged by
    /// pressing it.
    /// </summary>
    static SceneObject Result(string name, string title, string text, string button, Action press)
    {
        var root = MenuKit.Popup(name, title, Small, MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        MenuKit.Label(card, "Text", text, MenuKit.Center, new Vector2(0, 20), new Vector2(820, 160), 52, FontFace.Display, color: MenuKit.TextLight);
        var ok = MenuKit.Button(card, "OkButton", button, MenuKit.Bottom, new Vector2(0, 36), new Vector2(320, 100), null, 50);
        ok.OnClick.Add(press);
        MenuKit.Focus(root, ok);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The second button doubles as the back button, so callers put the answer that declines or
    /// leaves there.
    /// </summary>
    static SceneObject TwoWay(string name, string title, string text, string first, Action firstPress, string second, Action? secondPress)
    {
        var root = MenuKit.Popup(name, title, Small, MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        MenuKit.Label(card, "Text", text, MenuKit.Center, new Vector2(0, 20), new Vector2(820, 160), 40, FontFace.Bold);
        var a = MenuKit.Button(card, "FirstButton", first, MenuKit.Bottom, new Vector2(-190, 36), new Vector2(340, 100), null, 46);
        a.OnClick.Add(firstPress);
        var b = MenuKit.Button(card, "SecondButton", second, MenuKit.Bottom, new Vector2(190, 36), new Vector2(340, 100), MenuKit.ButtonDark, 46);
        // A given action runs alone, and the window is then not hidden here.
        if (secondPress is not null) b.OnClick.Add(secondPress);
        // "Not now" and the like just close the window.
        else b.OnClick.Add(() => root.SetActive(false));
        b.IsBackButton = true;
        MenuKit.Focus(root, a);
        root.SetActive(false);
        return root;
    }
}
