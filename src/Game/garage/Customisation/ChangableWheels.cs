/*
 * Holds the shop's stock of one parts set and looks it up by CustomCategory. ListOf maps wheels
 * and the list categories to their template lists, SingleOf maps the single-part categories to one
 * template that may be null, and both throw for a category of another kind. CountOf sorts a
 * category by kind first, so it can call either lookup without meeting that throw, and reads the
 * colour and vinyl collections directly.
 */
using Platform.Core;
using Platform.Rendering;

namespace Game.Garage;

/// <summary>One set of parts the shop sells: templates per list category, colours, vinyls and the single parts.</summary>
public sealed class ChangableWheels
{
    public List<SceneObject> wheel = new();
    public List<SceneObject> fendors = new();
    public List<SceneObject> ExhaustsPipes = new();
    public List<SceneObject> FrontBamber = new();
    public List<SceneObject> RearBumber = new();
    public List<SceneObject> Horns = new();
    public List<SceneObject> RoofLights = new();
    public List<SceneObject> RunningBoard = new();
    public List<SceneObject> Snorkets = new();
    public List<SceneObject> SpareWheelHolders = new();
    /// <summary>
    /// CountOf reports this list for BodyColor; CarColors is keyed by jeep, not by shop item, and
    /// is not counted.
    /// </summary>
    public List<Color> BodyColors = new();
    public Texture?[] BodyVinyls = [];
    public List<Color> CaliperColors = new();
    public List<Color> WindowColors = new();
    /// <summary>Each jeep's factory colour, by roster index.</summary>
    public List<Color> CarColors = new();
    /// <summary>
    /// Null in this field or the six below means the set does not offer that part, so CountOf gives
    /// 0 for it.
    /// </summary>
    public SceneObject? cages;
    public SceneObject? frontLightParent;
    public SceneObject? GunRackParent;
    public SceneObject? JackParent;
    public SceneObject? RepairPackParent;
    public SceneObject? WinchParent;
    public SceneObject? WindShieldProtction;

    /// <summary>The part templates of a list category (2 to 10).</summary>
    public List<SceneObject> ListOf(CustomCategory c) => c switch
    {
        CustomCategory.Wheels => wheel,
        CustomCategory.Fenders => fendors,
        CustomCategory.FrontBumper => FrontBamber,
        CustomCategory.RearBumper => RearBumber,
        CustomCategory.ExhaustPipe => ExhaustsPipes,
        CustomCategory.Horns => Horns,
        CustomCategory.RoofLights => RoofLights,
        CustomCategory.RunningBoards => RunningBoard,
        CustomCategory.Snorkel => Snorkets,
        CustomCategory.SpareWheelHolder => SpareWheelHolders,
        _ => throw new ArgumentOutOfRangeException(nameof(c), "not a list category"),
    };

    /// <summary>The template of a single-part category (11 to 17).</summary>
    public SceneObject? SingleOf(CustomCategory c) => c switch
    {
        CustomCategory.Cage => cages,
        CustomCategory.FrontLights => frontLightParent,
        CustomCategory.GunRack => GunRackParent,
        CustomCategory.Jack => JackParent,
        CustomCategory.RepairPack => RepairPackParent,
        CustomCategory.Winch => WinchParent,
        CustomCategory.WindshieldProtection => WindShieldProtction,
        _ => throw new ArgumentOutOfRangeException(nameof(c), "not a single-part category"),
    };

    /// <summary>How many items a category offers (a single part counts as one).</summary>
    public int CountOf(CustomCategory c)
    {
        // Wheels (1) needs its own test because IsListPart starts at Fenders (2), though ListOf
        // serves both.
        if (c == CustomCategory.Wheels || CustomCategories.IsListPart(c)) return ListOf(c).Count;
        // SingleOf throws outside 11 to 17, so the range test must come first.
        if (CustomCategories.IsSinglePart(c)) return SingleOf(c) is null ? 0 : 1;
        // Only 18 to 21 have a count left here; an undefined value gives 0 instead of an
        // exception.
        return c switch
        {
            CustomCategory.CaliperColor => CaliperColors.Count,
            CustomCategory.WindowTint => WindowColors.Count,
            CustomCategory.BodyColor => BodyColors.Count,
            CustomCategory.BodyVinyl => BodyVinyls.Length,
            _ => 0,
        };
    }
}
