/*
 * Boots each scene of the build list in one process, disposes the host, and then compares the
 * static fields left behind with those of a second, untouched load of the same assemblies.
 * StaticFieldWalk picks the types and fields and compares the values, while FreshAssemblies
 * supplies the start-up side. A field is excused if it is listed by name or if it is an asset slot
 * that was null at start-up. Whatever else differs is gathered and reported in one failure. The
 * order matters: launches first, then disposal, then the comparison.
 */
using System.Reflection;
using Platform.Hosting;

namespace Game.Tests.LaunchScope;

/// <summary>
/// A launch leaves nothing behind: after a launch that visits every scene and the engine's reset,
/// every static field of the engine and game assemblies holds what a process that just started
/// holds. New statics are caught here by reflection; the few that may keep their value across
/// launches are listed below, each with its reason.
/// </summary>
public class LaunchResetTests : GameTestBase
{
    /// <summary>
    /// This one list decides both what FreshAssemblies loads a second time and what the test walks.
    /// StaticFieldWalk.IsOurs holds the same four names as literals, so an assembly added only here
    /// would have its static fields visited, but objects of its own types would not be compared
    /// field by field.
    /// </summary>
    static readonly Assembly[] Ours =
    [
        typeof(Engine).Assembly,                                  // Platform
        typeof(Platform.Physics.Rigidbody).Assembly,              // Platform.Physics
        typeof(Game.Shell.GameConstant).Assembly,                 // Game
        typeof(global::Content.GameSetup).Assembly,               // Content
    ];

    /// <summary>Statics that outlive a launch on purpose: "Type.field" and why.</summary>
    static readonly Dictionary<string, string> KeptAcrossLaunches = new()
    {
        ["Platform.Hosting.Engine._resetHooks"] = "the reset hooks themselves; registering one is not launch state",
        ["Content.Vehicles.JeepRoster._roster"] = "built once on first use; templates are never live and no launch changes them",
        ["Content.Vehicles.PartsCatalogue._catalogue"] = "built once on first use; templates are never live and no launch changes them",
        ["Content.Vehicles.TestCar._model"] = "the test car's shapes, built once; immutable",
        ["Content.Vehicles.Traffic.Traffic._templates"] = "traffic car templates, built once; templates are never live",
        ["Content.Vehicles.Traffic.TrafficDesigns._all"] = "the traffic designs, built once; immutable records",
        ["Content.Vehicles.Boats.BoatDesigns._skiff"] = "the boat design, built once; an immutable record",
        ["Content.Kit.Valley.ValleyPlan._roads"] = "the valley's roads as data, built once; immutable",
        ["Content.Kit.Valley.ValleyTerrain._preparing"] = "the one task that builds that height field",
        ["Content.Kit.Valley.ValleyPlan._byIdTable"] = "the places by id, built once from the immutable plan",
        ["Content.Kit.Valley.RoadGraph._cache"] = "each scene's road graph, built once from the immutable plan",
        ["Content.Kit.Valley.ValleyForest._kinds"] = "the tree kinds and their shared meshes, built once",
        ["Content.Kit.Valley.ValleyTerrain._shared"] = "the valley's height field, built once from the seed; immutable",
        ["Content.Autoplay.AutoplaySession.Day"] = "the command line's --autoplay, set before the launch",
        ["Content.Autoplay.AutoplaySession.Mission"] = "the command line's --autoplay mission, set before the launch",
        ["Content.Autoplay.AutoplaySession.ExitCode"] = "how that autoplay ended, read after the launch",
        ["Content.Kit.Props.PropKit._shared"] = "the prop templates and their shared meshes, built once; templates are never live",
        ["Content.Look.SoundRecipes._clips"] = "clips synthesised once per process; immutable samples",
        ["Content.Look.SoundRecipes._loading"] = "the one synthesis task of the process",
        ["Content.Look.SoundRecipes.<LoadSeconds>k__BackingField"] = "how long that synthesis took, for the log",
        ["Platform.UI.FontLibrary._bytes"] = "font files registered at boot; immutable bytes",
        ["Platform.UI.FontLibrary._metrics"] = "measurements of those fonts; immutable",
        ["Platform.UI.FontLibrary.<Version>k__BackingField"] = "counts registrations so painters know when to reload; only ever grows",
        ["Game.Guidance.MetreLabels._plain"] = "the arrows' distance texts, made once per number; immutable strings",
        ["Game.Guidance.MetreLabels._withUnit"] = "as MetreLabels._plain",
        ["Platform.Core.HookTable._cache"] = "which lifecycle members each component type overrides; a fact about the code",
        ["Platform.UI.Canvas._stamps"] = "a stamp only has to differ from every earlier one; restarting it could make a stale layout look current",
        ["Platform.UI.RectTransform._stamps"] = "as Canvas._stamps",
        ["Platform.Animation.AnimationSystem._hooked"] = "whether its reset hook is registered; registrations outlive launches like the hooks",
        ["Platform.Physics.PhysicsWorld._resetHooked"] = "as AnimationSystem._hooked",
        ["Platform.Physics.PhysicsIds._next"] = "ids only have to be unique within the process",
        ["Platform.Animation.TweenRunner._nextId"] = "tween ids only have to be unique; restarting them could let an old handle stop a new tween",
        ["Platform.Animation.TweenRunner._pool"] = "free tween records kept for reuse; each is cleared when it returns",
        ["Platform.Core.Cloner._fields"] = "which fields each component type has; a fact about the code",
        ["Platform.Core.Log._ring"] = "the process's log: its lines outlive a launch so a test or crash report can read what happened",
        ["Platform.Core.Log._next"] = "as Log._ring",
        ["Platform.Core.Log._count"] = "as Log._ring",
        ["Platform.Core.Log.<ToConsole>k__BackingField"] = "a switch of the process hosting the game (tests turn it off), not of a launch",
    };

    /// <summary>Textures, meshes and sound clips built on first use and shared from then on: immutable, so they may outlive a launch.</summary>
    static bool IsLazyAsset(object? value) => value switch
    {
        Platform.Rendering.Texture or Platform.Rendering.Mesh or Platform.Audio.AudioClip => true,
        Array array => array.Length > 0 && array.Cast<object?>().All(IsLazyAsset),
        _ => false,
    };

    /// <summary>
    /// Differences are collected instead of asserted one at a time, so a single run names each
    /// field that failed. A static counter left at 3 where a new process has 0 is reported as
    /// "Type.field: 3 instead of 0".
    /// </summary>
    [Fact]
    public void A_reset_after_a_launch_leaves_every_static_as_a_fresh_process_has_it()
    {
        // Going through the whole build list matters because a static written only by one scene's
        // code would still hold its first value if that scene were left out.
        foreach (var entry in global::Content.GameSetup.CreateBuildList().Entries)
        {
            Boot(startScene: entry.Name);
            // Running for a second lets code that works during updates, and not only while the
            // scene is built, write its statics too.
            Host.StepSeconds(1);
        }
        // The host has to be gone before any field is read, or the objects of the launch still
        // running would count as left behind.
        Host.Dispose();

        // The second context has its own copy of each static field, so the launches above cannot
        // have changed the values read from it.
        var fresh = new FreshAssemblies(Ours);
        // The finally block requests the unload even when the assertion below throws.
        try
        {
            var leaks = new List<string>();
            foreach (var assembly in Ours)
                foreach (var type in StaticFieldWalk.TypesOf(assembly))
                {
                    // The fresh side ran its initialisers while it was constructed. A type that no
                    // launch touched gets the same treatment here, so that set-up values are not
                    // compared with unset ones. An initialiser that has already run is not run
                    // again.
                    System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                    // Matches by assembly name and full type name, and gives null when there is no
                    // such type; the field lookup below then yields null as well.
                    var initialType = fresh.Counterpart(type);
                    foreach (var field in StaticFieldWalk.FieldsOf(type))
                    {
                        // Builds the key used in KeptAcrossLaunches. A nested type appears with a
                        // plus sign in its full name, and an auto-property as its backing field,
                        // such as "<Version>k__BackingField".
                        string name = type.FullName + "." + field.Name;
                        if (KeptAcrossLaunches.ContainsKey(name)) continue;
                        // The field must be looked up again by name, because a FieldInfo taken
                        // from one context reads only that context's copy.
                        var initialField = initialType?.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                        // A missing counterpart counts as a failure, so a lookup that stops
                        // working cannot make the test pass unnoticed.
                        if (initialField is null) { leaks.Add($"{name}: not found in a fresh load"); continue; }
                        object? now = field.GetValue(null), initial = initialField.GetValue(null);
                        // Excuses only the step from null to a built asset. An empty array, or one
                        // with a null element, is not accepted by IsLazyAsset and goes on to the
                        // full comparison.
                        if (initial is null && IsLazyAsset(now)) continue;
                        // Equals would not do, since the same class loaded in two contexts is two
                        // different types. Difference matches by type name and content and returns
                        // an empty string for a match; a list with 2 entries against an empty one
                        // gives "2 items instead of 0".
                        string diff = StaticFieldWalk.Difference(now, initial);
                        if (diff.Length > 0) leaks.Add($"{name}: {diff}");
                    }
                }
            Assert.True(leaks.Count == 0, "Statics not back to their start-up value after Engine.Reset:\n" + string.Join("\n", leaks));
        }
        finally
        {
            // Unloading a collectible context is cooperative: its memory is released only once
            // nothing refers to its types or objects any more.
            fresh.Unload();
        }
    }
}
