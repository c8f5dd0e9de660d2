namespace Platform.Hosting;

/// <summary>How the game's window sits on the desktop.</summary>
public enum DisplayMode { Windowed, BorderlessFullscreen }
