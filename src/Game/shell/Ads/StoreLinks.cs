using Platform.Core;
using Platform.Services;

namespace Game.Shell;

/// <summary>Opens the configured links (store page, promotion, privacy policy) in the desktop's browser.</summary>
public static class StoreLinks
{
    static bool _allowed;

    static StoreLinks() => Platform.Hosting.Engine.OnReset(() => _allowed = false);

    /// <summary>Lets the opener use the configured addresses (it opens nothing else).</summary>
    public static void AllowConfigured()
    {
        if (_allowed) return;
        _allowed = true;
        LinkOpener.Allow(ShellConfig.StoreLink, ShellConfig.PromotionLink, ShellConfig.PrivacyPolicyLink);
    }

    public static void OpenStorePage() => Open(ShellConfig.StoreLink);

    public static void Open(string url)
    {
        AllowConfigured();
        if (LinkOpener.Open(url))
        {
            Notice.Post("The page opens in your browser.");
            return;
        }
        Log.Warn("Link not opened: " + url);
        Notice.Post("The page could not be opened on this computer.");
    }
}
