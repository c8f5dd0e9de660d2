/*
 * Reads the argument array from left to right into one CommandLine object, whose setters are
 * private, so callers can only read it. Parse stops at the first bad argument and returns null
 * with a message; on success the error is null. Flags that exclude each other are compared only
 * once the whole array is read. A number left at 0 or a text left null means the flag was absent,
 * and the caller then picks its own default.
 */
namespace App;

/// <summary>The flags the game understands.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Fullscreen { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Zero means the flag was absent: Parse refuses anything below 1, so callers can test Frames
    /// &gt; 0 and otherwise use their own length.
    /// </summary>
    public int Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Shots { get; private set; }
    public string? Scene { get; private set; }
    public bool Uncapped { get; private set; }
    public string? Bench { get; private set; }
    public bool Help { get; private set; }
    public string? CheckImage { get; private set; }
    public bool PurchaseDrill { get; private set; }
    public bool PurchaseCheck { get; private set; }
    public string? Tour { get; private set; }
    /// <summary>
    /// The story day, or 0 when none was asked for. A mission name goes into AutoplayMission and
    /// leaves this at 0, which is why Autoplays tests both.
    /// </summary>
    public int Autoplay { get; private set; }
    /// <summary>The free-roam mission --autoplay names instead of a day, or null.</summary>
    public string? AutoplayMission { get; private set; }

    /// <summary>The free-roam missions --autoplay takes by name.</summary>
    public static readonly string[] AutoplayMissions = ["timetrial", "wood", "rock", "stunt", "boat"];

    /// <summary>True when --autoplay asked for a day or a mission.</summary>
    public bool Autoplays => Autoplay > 0 || AutoplayMission is not null;

    public const string Usage = """
        Usage: MudlineValley [options]
          --data-dir DIR      keep progress and save files in DIR
          --windowed WxH      open a window of W x H pixels (default 1280x720)
          --fullscreen        start in fullscreen (F11 or Alt+Enter toggles)
          --headless          run without a window or sound
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as a PNG
          --shots DIR         save a picture every 5 s of game time into DIR (to watch a run afterwards)
          --scene NAME        go to scene NAME after the start-up steps
          --uncapped          do not tie the frame rate to the display
          --bench NAME        run a benchmark: frame, render, ui, physics, vehicles, world, sound,
                              autopilot, day (every story day the autopilot plays), day1 ... day7
          --check-image FILE  exit 1 unless FILE is a picture of more than one colour
          --purchase-drill    buy every part in the garage, headless (with --data-dir; for tools/)
          --purchase-check    exit 1 unless the coins and parts in --data-dir agree
          --tour DIR          save a picture of every named place of the valley into DIR
          --autoplay DAY      from the title, play story day DAY (1 to 3) by the autopilot and quit: exit 0 once it is paid
          --autoplay MISSION  from the title, play free roam's MISSION (timetrial, wood, rock, stunt,
                              boat) level 1 by the autopilot and quit: exit 0 once it is paid
          --help              show this text
        """;

    /// <summary>Parses the arguments; returns null and an error text when they are wrong.</summary>
    public static CommandLine? Parse(string[] args, out string? error)
    {
        var c = new CommandLine();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            // Takes the argument after the flag and moves the loop's own i onto it, so the next
            // turn starts behind the value. It gives null at the end of the array, and each case
            // turns that into its own error. Call it once per flag, because every call uses up an
            // argument.
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                return null;
            }
            switch (a)
            {
                // A blank folder is refused as well as a missing one; the other text flags test
                // only for null.
                case "--data-dir": c.DataDir = Value(); if (string.IsNullOrWhiteSpace(c.DataDir)) { error = "--data-dir needs a folder"; return null; } break;
                case "--windowed":
                    var size = Value();
                    if (!TryParseSize(size, out int w, out int h)) { error = "--windowed needs WxH, for example 1600x900"; return null; }
                    // The limits are inclusive and each side has its own minimum: 640x360 passes,
                    // 639x360 does not. Negative sizes, which TryParseSize lets through, are
                    // caught here too.
                    if (w < MinWidth || h < MinHeight || w > MaxSide || h > MaxSide)
                    {
                        error = $"--windowed {w}x{h}: the window must be at least {MinWidth}x{MinHeight} and at most {MaxSide}x{MaxSide}";
                        return null;
                    }
                    c.Width = w; c.Height = h; break;
                case "--fullscreen": c.Fullscreen = true; break;
                case "--headless": c.Headless = true; break;
                case "--frames":
                    // TryParse is false for null, so a missing value, a word and a number below 1
                    // all end in the same message.
                    if (!int.TryParse(Value(), out int n) || n < 1) { error = "--frames needs a positive number"; return null; }
                    c.Frames = n; break;
                case "--screenshot": c.Screenshot = Value(); if (c.Screenshot is null) { error = "--screenshot needs a file"; return null; } break;
                case "--shots": c.Shots = Value(); if (c.Shots is null) { error = "--shots needs a folder"; return null; } break;
                case "--scene": c.Scene = Value(); if (c.Scene is null) { error = "--scene needs a name"; return null; } break;
                case "--uncapped": c.Uncapped = true; break;
                case "--bench": c.Bench = Value(); if (c.Bench is null) { error = "--bench needs a name"; return null; } break;
                case "--help" or "-h": c.Help = true; break;
                case "--purchase-drill": c.PurchaseDrill = true; break;
                case "--purchase-check": c.PurchaseCheck = true; break;
                case "--autoplay":
                    var what = Value();
                    // Mission names are tried before numbers and stored in lower case, so "Wood"
                    // is kept as "wood", the form the list uses. The break leaves the switch, not
                    // the loop.
                    if (what is not null && Array.IndexOf(AutoplayMissions, what.ToLowerInvariant()) >= 0) { c.AutoplayMission = what.ToLowerInvariant(); break; }
                    // Reached when the value is no mission name. A null value fails the parse and
                    // gets the same error, which lists both choices.
                    if (!int.TryParse(what, out int day) || day < 1 || day > 7)
                    {
                        error = "--autoplay needs a day from 1 to 7 or a mission: " + string.Join(", ", AutoplayMissions);
                        return null;
                    }
                    c.Autoplay = day;
                    break;
                case "--tour": c.Tour = Value(); if (c.Tour is null) { error = "--tour needs a folder"; return null; } break;
                case "--check-image": c.CheckImage = Value(); if (c.CheckImage is null) { error = "--check-image needs a file"; return null; } break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        // These pairs are tested after the loop because flags may come in any order: --shots may
        // be read before --headless is seen.
        if (c.Headless && c.Shots is not null) { error = "--shots cannot take pictures with --headless (nothing is drawn)"; return null; }
        if (c.Headless && c.Screenshot is not null) { error = "--screenshot cannot take a picture with --headless (nothing is drawn)"; return null; }
        return c;
    }

    /// <summary>The smallest window the game's screens are laid out for (the window cannot be dragged smaller).</summary>
    public const int MinWidth = 640, MinHeight = 360;
    const int MaxSide = 16384;

    /// <summary>
    /// Splits the lower-cased text at x, so "1600X900" gives 1600 and 900, while "1600" (one part)
    /// and "1x2x3" (three parts) are refused. Only the form is checked here; the range is left to
    /// Parse.
    /// </summary>
    static bool TryParseSize(string? text, out int w, out int h)
    {
        // Both outputs need a value on every way out, and the && below can stop before h is
        // parsed.
        w = h = 0;
        if (text is null) return false;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out w) && int.TryParse(parts[1], out h);
    }
}
