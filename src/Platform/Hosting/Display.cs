namespace Platform.Hosting;

/// <summary>The display service of this launch: headless until the windowed host installs its own.</summary>
public static class Display
{
    static Display() => Engine.OnReset(() => Current = new HeadlessDisplay());

    public static IDisplayService Current { get; set; } = new HeadlessDisplay();
}
