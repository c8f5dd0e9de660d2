namespace Platform.Services;

/// <summary>How the analytics start-up ended: success, or the failure's text.</summary>
public readonly record struct AnalyticsResult(bool Succeeded, string? Failure);
