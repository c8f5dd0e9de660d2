using Platform.Core;

namespace Platform.Services;

/// <summary>The ad SDK's self-test: writes what it finds to the log and changes nothing.</summary>
public static class IntegrationCheck
{
    public static void Run()
    {
        var key = AdNetwork.AppKey;
        Log.Info("Ads integration check: begin");
        Log.Info(key is not null && IsHexKey(key)
            ? $"Ads integration check: app key {key} - VERIFIED"
            : $"Ads integration check: app key '{key}' - not a 9-character hexadecimal key");
        Log.Info($"Ads integration check: simulated network - {(AdNetwork.IsInitialized ? "VERIFIED" : "not initialised")}");
        Log.Info($"Ads integration check: ready banner={AdNetwork.IsReady(AdKind.Banner)} interstitial={AdNetwork.IsInterstitialReady} rewarded={AdNetwork.IsRewardedReady}");
        Log.Info("Ads integration check: end");
    }

    /// <summary>True for a 9-character hexadecimal application key.</summary>
    public static bool IsHexKey(string key)
    {
        if (key.Length != 9) return false;
        foreach (char c in key) if (!Uri.IsHexDigit(c)) return false;
        return true;
    }
}
