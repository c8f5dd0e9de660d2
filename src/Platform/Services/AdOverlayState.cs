namespace Platform.Services;

/// <summary>What a full-screen advertisement shows right now, for the painter that draws it.</summary>
public readonly record struct AdOverlayState(AdKind Kind, float SecondsShown, float SecondsLeft, bool CanClose, bool Rewarded);
