namespace Game.Shell;

/// <summary>Build settings of the shell: advertising keys and the links the menus open.</summary>
public static class ShellConfig
{
    /// <summary>The advertising SDK's application key (9 hexadecimal characters).</summary>
    public static string AdAppKey { get; set; } = "1f6c2d9a4";

    public static string RewardedUnit { get; set; } = "mv-rewarded-01";
    public static string InterstitialUnit { get; set; } = "mv-interstitial-01";
    public static string BannerUnit { get; set; } = "mv-banner-01";

    /// <summary>The game's application identifier, used to build its store link.</summary>
    public static string ApplicationId { get; set; } = "com.mudlinevalley.offroad";

    /// <summary>Store link form; {0} is the application identifier.</summary>
    public static string StoreLinkForm { get; set; } = "https://play.google.com/store/apps/details?id={0}";

    /// <summary>The in-house promotion's application identifier.</summary>
    public static string PromotedApplicationId { get; set; } = "com.mudlinevalley.mudrally";

    public static string PrivacyPolicyLink { get; set; } = "https://mudlinevalley.example.com/privacy";

    public static string StoreLink => string.Format(System.Globalization.CultureInfo.InvariantCulture, StoreLinkForm, ApplicationId);

    public static string PromotionLink => string.Format(System.Globalization.CultureInfo.InvariantCulture, StoreLinkForm, PromotedApplicationId);
}
