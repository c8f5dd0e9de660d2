namespace Platform.Services;

/// <summary>The kinds of advertisement the simulated network serves.</summary>
public enum AdKind { Banner, Interstitial, Rewarded }
