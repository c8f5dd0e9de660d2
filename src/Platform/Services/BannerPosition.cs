namespace Platform.Services;

/// <summary>Where the banner strip sits.</summary>
public enum BannerPosition { Top, Bottom }
