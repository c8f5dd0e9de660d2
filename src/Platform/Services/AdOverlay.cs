using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Services;

/// <summary>
/// What the simulated ads look like: a canvas above every other (it takes the pointer first),
/// with the banner strip and a full-screen card for interstitials and rewarded videos. Made
/// the first time an ad shows, kept across scene loads, and brought up to date by the ad
/// network at the end of every frame. Its close button is "AdOverlay/Card/Close".
/// </summary>
public sealed class AdOverlay : Component
{
    const int Sort = 30000;
    static AdOverlay? _live;

    [NotCloned] SceneObject? _banner, _card, _close, _rewardBar, _cta, _track;
    [NotCloned] Text? _title, _body, _countdown;
    [NotCloned] Image? _frame, _fill;
    [NotCloned] RectTransform? _jeep;
    [NotCloned] Button? _blocker;
    [NotCloned] SceneObject? _savedSelection;
    [NotCloned] AdKind? _shownKind;
    [NotCloned] int _shownSeconds = -1;
    [NotCloned] bool _shownReward;

    internal static void Forget() => _live = null;

    /// <summary>The overlay, made on first use.</summary>
    internal static AdOverlay Ensure()
    {
        if (_live is not null && _live) return _live;
        var root = new SceneObject("AdOverlay");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = Sort;
        _live = root.AddComponent<AdOverlay>();
        _live.Build();
        SceneObject.KeepAcrossLoads(root);
        return _live;
    }

    static RectTransform Rect(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent);
        return obj.AddComponent<RectTransform>();
    }

    static Text Label(Transform parent, string name, string value, float size, FontFace font, Color color, TextAnchor align)
    {
        var rt = Rect(name, parent);
        rt.Stretch();
        var text = rt.Object.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Font = font;
        text.Color = color;
        text.Alignment = align;
        return text;
    }

    void Build()
    {
        Object.AddComponent<RectTransform>().Stretch();

        // Banner: a light strip across the top with a badge and a call to action.
        var banner = Rect("Banner", Transform);
        banner.AnchorMin = new Vector2(0, 1);
        banner.AnchorMax = new Vector2(1, 1);
        banner.Pivot = new Vector2(0.5f, 1);
        banner.SizeDelta = new Vector2(0, AdNetwork.BannerHeight);
        banner.AnchoredPosition = Vector2.Zero;
        banner.Object.AddComponent<Image>().Color = new Color(248, 244, 232);
        var badge = Rect("Badge", banner.Transform);
        badge.Place(Anchors.Left, new Vector2(24, 0), new Vector2(64, 40));
        badge.Object.AddComponent<Image>().Color = new Color(244, 180, 40);
        Label(badge.Transform, "Text", "AD", 26, FontFace.Bold, new Color(40, 30, 10), TextAnchor.MiddleCenter);
        var headline = Rect("Headline", banner.Transform);
        headline.Place(Anchors.Left, new Vector2(110, 0), new Vector2(1100, 80));
        Label(headline.Transform, "Text", "Trail Kings: muddy rally racing, free to play", 34, FontFace.Bold, new Color(40, 44, 52), TextAnchor.MiddleLeft);
        var install = Rect("Install", banner.Transform);
        install.Place(Anchors.Right, new Vector2(-24, 0), new Vector2(200, 60));
        install.Object.AddComponent<Image>().Color = new Color(46, 140, 90);
        Label(install.Transform, "Text", "INSTALL", 30, FontFace.Bold, Color.White, TextAnchor.MiddleCenter);
        _banner = banner.Object;

        // Card: covers the screen; the frame in the middle holds the "advert".
        var card = Rect("Card", Transform);
        card.Stretch();
        card.Object.AddComponent<Image>().Color = new Color(8, 12, 18, 238);
        // In a window the card is a button that does nothing: it keeps key and pad navigation on
        // the ad instead of the menu under it. Headless runs close ads by themselves and tests
        // drive the menus meanwhile, so there it stays out of the way.
        _blocker = card.Object.AddComponent<Button>();
        _blocker.HighlightedColor = _blocker.PressedColor = _blocker.NormalColor;
        var frame = Rect("Frame", card.Transform);
        frame.Place(Anchors.Center, Vector2.Zero, new Vector2(1200, 680));
        _frame = frame.Object.AddComponent<Image>();
        var title = Rect("Title", frame.Transform);
        title.Place(Anchors.Top, new Vector2(0, -70), new Vector2(1100, 120));
        _title = Label(title.Transform, "Text", "", 96, FontFace.Display, Color.White, TextAnchor.MiddleCenter);
        var body = Rect("Body", frame.Transform);
        body.Place(Anchors.Center, new Vector2(0, 50), new Vector2(1000, 160));
        _body = Label(body.Transform, "Text", "", 40, FontFace.Plain, new Color(240, 240, 235), TextAnchor.MiddleCenter);
        var countdown = Rect("Countdown", frame.Transform);
        countdown.Place(Anchors.Bottom, new Vector2(0, 110), new Vector2(1000, 70));
        _countdown = Label(countdown.Transform, "Text", "", 40, FontFace.Bold, new Color(255, 230, 150), TextAnchor.MiddleCenter);
        var bar = Rect("Progress", frame.Transform);
        bar.Place(Anchors.Bottom, new Vector2(0, 50), new Vector2(1000, 18));
        bar.Object.AddComponent<Image>().Color = new Color(0, 0, 0, 110);
        var fill = Rect("Fill", bar.Transform);
        fill.Stretch();
        _fill = fill.Object.AddComponent<Image>();
        _fill.Color = new Color(255, 210, 90);
        _fill.FillMethod = FillMethod.Horizontal;
        _rewardBar = bar.Object;
        // A little jeep on a track: it drives across while a rewarded video plays.
        var track = Rect("Track", frame.Transform);
        track.Stretch();
        _track = track.Object;
        var road = Rect("Road", track.Transform);
        road.Place(Anchors.Center, new Vector2(0, -150), new Vector2(1000, 10));
        road.Object.AddComponent<Image>().Color = new Color(0, 0, 0, 90);
        var jeep = Rect("Jeep", track.Transform);
        jeep.Place(Anchors.Center, new Vector2(0, -120), new Vector2(120, 50));
        jeep.Object.AddComponent<Image>().Color = new Color(250, 206, 60);
        var cab = Rect("Cab", jeep.Transform);
        cab.Place(Anchors.Top, new Vector2(-12, 30), new Vector2(56, 30));
        cab.Object.AddComponent<Image>().Color = new Color(240, 190, 50);
        foreach (var (name, x) in new[] { ("RearWheel", -36f), ("FrontWheel", 36f) })
        {
            var wheel = Rect(name, jeep.Transform);
            wheel.Place(Anchors.Bottom, new Vector2(x, -14), new Vector2(30, 30));
            wheel.Object.AddComponent<Image>().Color = new Color(30, 30, 34);
        }
        _jeep = jeep;
        var cta = Rect("Play", frame.Transform);
        cta.Place(Anchors.Bottom, new Vector2(0, 70), new Vector2(420, 100));
        cta.Object.AddComponent<Image>().Color = new Color(250, 206, 60);
        Label(cta.Transform, "Text", "PLAY FREE", 60, FontFace.Display, new Color(60, 34, 10), TextAnchor.MiddleCenter);
        _cta = cta.Object;
        var sponsor = Rect("Sponsored", card.Transform);
        sponsor.Place(Anchors.Bottom, new Vector2(0, 40), new Vector2(800, 50));
        Label(sponsor.Transform, "Text", "Sponsored - simulated advertisement", 28, FontFace.Plain, new Color(170, 176, 186), TextAnchor.MiddleCenter);

        var close = Rect("Close", card.Transform);
        close.Place(Anchors.TopRight, new Vector2(-36, -36), new Vector2(110, 110));
        var closeImage = close.Object.AddComponent<Image>();
        closeImage.Color = new Color(250, 250, 250, 230);
        var button = close.Object.AddComponent<Button>();
        button.TargetGraphic = closeImage;
        button.OnClick.Add(static () => AdNetwork.TryClose());
        Label(close.Transform, "Text", "X", 60, FontFace.Bold, new Color(30, 30, 30), TextAnchor.MiddleCenter);
        _close = close.Object;
        _card = card.Object;
        _card.SetActive(false);
        _banner.SetActive(false);
        UiNavigation.Back += OnBack;
    }

    /// <summary>Escape or the pad's B: never reaches the menu under an ad; closes the ad once it may be closed.</summary>
    static void OnBack(UiBackRequest request)
    {
        if (!AdNetwork.IsCoveringScreen || Platform.Hosting.Engine.Headless) return;
        request.Handled = true;
        AdNetwork.TryClose();
    }

    /// <summary>
    /// In a window, Enter must not press a menu button hidden under the ad: the selection moves
    /// to the card while it shows and goes back to where it was when it closes.
    /// </summary>
    void HoldSelection(bool covering)
    {
        bool window = !Platform.Hosting.Engine.Headless;
        _blocker!.Interactable = window;
        if (!window) return;
        if (covering)
        {
            _savedSelection = EventSystem.CurrentSelected;
            EventSystem.CurrentSelected = _card;
            return;
        }
        var current = EventSystem.CurrentSelected;
        if (current is null || ReferenceEquals(current, _card) || ReferenceEquals(current, _close))
            EventSystem.CurrentSelected = _savedSelection is { } saved && saved && saved.ActiveInHierarchy ? saved : null;
        _savedSelection = null;
    }

    /// <summary>Shows what the ad network shows now. Touches text only when a value changes.</summary>
    internal void Refresh()
    {
        if (_banner is null || _card is null) return;
        bool banner = AdNetwork.BannerShown && AdNetwork.Showing is null;
        if (_banner.ActiveSelf != banner) _banner.SetActive(banner);
        if (banner)
        {
            var rt = _banner.GetComponent<RectTransform>()!;
            bool top = AdNetwork.Banner == BannerPosition.Top;
            var edge = new Vector2(0, top ? 1 : 0);
            if (rt.AnchorMin.Y != edge.Y)
            {
                rt.AnchorMin = edge;
                rt.AnchorMax = new Vector2(1, edge.Y);
                rt.Pivot = new Vector2(0.5f, edge.Y);
            }
        }

        var overlay = AdNetwork.Overlay;
        bool showCard = overlay is not null;
        if (_card.ActiveSelf != showCard)
        {
            _card.SetActive(showCard);
            HoldSelection(showCard);
        }
        if (overlay is not { } o) { _shownKind = null; return; }
        if (_shownKind != o.Kind)
        {
            _shownKind = o.Kind;
            _shownSeconds = -1;
            _shownReward = false;
            bool rewarded = o.Kind == AdKind.Rewarded;
            _frame!.Color = rewarded ? new Color(28, 112, 120) : new Color(196, 92, 40);
            _title!.Value = rewarded ? "Watch and earn coins" : "Trail Kings";
            _body!.Value = rewarded
                ? "Ride along with the Trail Kings crew through the valley. Stay to the end for your reward."
                : "Race the muddiest tracks in the valley.\nFree to play.";
            _rewardBar!.SetActive(rewarded);
            _track!.SetActive(rewarded);
            _cta!.SetActive(!rewarded);
            _countdown!.Value = "";
        }
        int seconds = (int)MathF.Ceiling(o.SecondsLeft);
        if (o.Kind == AdKind.Rewarded)
        {
            float progress = AdNetwork.RewardedSeconds > 0 ? Math.Clamp(o.SecondsShown / AdNetwork.RewardedSeconds, 0f, 1f) : 1f;
            _fill!.FillAmount = progress;
            float bounce = MathF.Abs(MathF.Sin(o.SecondsShown * 9f)) * 6f;
            _jeep!.AnchoredPosition = new Vector2(-440 + 880 * progress, -120 + bounce);
            if (seconds != _shownSeconds || o.Rewarded != _shownReward)
                _countdown!.Value = o.Rewarded ? "Reward earned!" : $"Reward in {seconds}";
        }
        _shownSeconds = seconds;
        _shownReward = o.Rewarded;
        if (_close!.ActiveSelf != o.CanClose)
        {
            _close.SetActive(o.CanClose);
            if (o.CanClose && !Platform.Hosting.Engine.Headless) EventSystem.CurrentSelected = _close;
        }
    }
}
