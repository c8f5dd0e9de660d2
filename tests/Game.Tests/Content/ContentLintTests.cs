/*
 * Holds the hand-kept tables of ContentExpectations against the build list, a scan of the sources
 * and the booted scenes, so a change on one side fails until the other follows. BuildNames is the
 * common ground: it gives the scene order, the set of valid scene names and, through SceneNames,
 * one case of the scene theory per scene. The table tests run without booting; the scene, roster
 * and first-launch tests call Boot, then ReachScene, then step the host before they read any
 * object.
 */
using Game.Garage;
using Game.Shell;
using Platform.Core;

namespace Game.Tests.ContentLint;

/// <summary>
/// The content lint: the build list, every scene's objects, paths and tags that the code and the
/// tests reach by name, the string lookups of the code, and the prices and rewards, all checked
/// against <see cref="ContentExpectations"/>.
/// </summary>
public class ContentLintTests : GameTestBase
{
    /// <summary>
    /// The index of a name in this array is taken as the scene's number, so the entries must stay
    /// in build order: no sorting or filtering here.
    /// </summary>
    static string[] BuildNames() => global::Content.GameSetup.CreateBuildList().Entries.Select(e => e.Name).ToArray();

    /// <summary>
    /// One row per scene, so each scene passes or fails as its own case and a new build entry is
    /// covered without touching the test. MemberData needs this to be public and static.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in BuildNames()) data.Add(name);
        return data;
    }

    [Fact]
    public void Scene_numbers_are_the_table_and_challenge_levels_sit_at_their_number()
    {
        var names = BuildNames();
        var expected = ContentExpectations.SceneNumbers;
        var actual = names.Select((n, i) => (n, i)).ToArray();
        // Tuples compare by value and SequenceEqual by position, so a scene that is added,
        // removed, renamed or moved fails here.
        Assert.True(expected.SequenceEqual(actual),
            "The build list changed. A scene keeps its number once shipped; add new scenes at the end and list them in ContentExpectations.SceneNumbers.\n" +
            $"table: {string.Join(", ", expected)}\nbuild: {string.Join(", ", actual)}");
        // "Level3" parses to 3 and must sit at index 4. A name such as "LevelSelect" has no number
        // after the prefix and is passed over.
        for (int i = 0; i < names.Length; i++)
            if (names[i].StartsWith("Level", StringComparison.Ordinal) && int.TryParse(names[i].AsSpan(5), out int level))
                Assert.True(i == level + 1, $"challenge level {level} sits at {i}; levels load by number and must sit at {level + 1}");
    }

    [Fact]
    public void Every_scene_of_the_build_has_expectations_and_every_expectation_a_scene()
    {
        var names = BuildNames();
        var listed = ContentExpectations.Scenes.Select(s => s.Scene).ToArray();
        // Except works one way only, hence the two calls. It also ignores duplicates: a scene
        // listed twice gets past this test, but makes Single throw in the scene theory.
        Assert.Empty(names.Except(listed));
        Assert.Empty(listed.Except(names));
    }

    [Fact]
    public void Every_string_lookup_in_the_code_is_in_the_table()
    {
        var found = CodeLookupScan.Run();
        // A scan of the wrong folder finds next to nothing, which would leave the missing list
        // empty and call the table's lines stale. Stopping here first puts the folder in the
        // message instead.
        Assert.True(found.Count > 5, $"the source scan found only {found.Count} lookups; is the repository root right? ({CodeLookupScan.RepositoryRoot()})");
        // By.Name carries no namespace, so a lookup is matched by kind, value and bare type name.
        // Two types of the same name in different namespaces can't be told apart here.
        var missing = found
            .Where(f => !ContentExpectations.Lookups.Any(l => l.Kind == f.Kind && l.Value == f.Value && l.By.Name == CodeLookupScan.TypeNameOf(f.File)))
            .Select(f => $"{f.File}:{f.Line}: {f.Kind} \"{f.Value}\"")
            .ToList();
        Assert.True(missing.Count == 0, "Lookups in the code without a line in ContentExpectations.Lookups:\n" + string.Join("\n", missing));
        // And the table holds no line the code no longer needs.
        var stale = ContentExpectations.Lookups
            .Where(l => !found.Any(f => f.Kind == l.Kind && f.Value == l.Value && CodeLookupScan.TypeNameOf(f.File) == l.By.Name))
            .Select(l => $"{l.Kind} \"{l.Value}\" by {l.By.Name}")
            .ToList();
        Assert.True(stale.Count == 0, "Lines of ContentExpectations.Lookups the code no longer makes:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void Every_scene_the_code_loads_by_name_is_in_the_build_or_announced()
    {
        var names = BuildNames();
        foreach (var lookup in ContentExpectations.Lookups.Where(l => l.Kind == LookupKind.Scene))
            Assert.True(names.Contains(lookup.Value) || ContentExpectations.ScenesToCome.Contains(lookup.Value),
                $"{lookup.By.Name} loads scene \"{lookup.Value}\", which is neither in the build nor among the scenes to come");
        // A scene that has been built must leave ScenesToCome, or the announcement would go on
        // excusing a name that later drops out of the build.
        foreach (var toCome in ContentExpectations.ScenesToCome)
            Assert.DoesNotContain(toCome, names);
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void The_scene_builds_without_errors_and_holds_what_the_code_looks_up(string scene)
    {
        var expect = ContentExpectations.Scenes.Single(s => s.Scene == scene);
        Boot(startScene: scene);
        if (scene != BuildNames()[0]) ReachScene(scene);
        // Zero skips the wait, as for Boot; without a value of its own a scene runs 2 seconds.
        // Objects that appear later than that need a longer SettleSeconds, or they are reported as
        // missing.
        if (expect.SettleSeconds > 0) Host.StepSeconds(expect.SettleSeconds);
        AssertNoErrors();

        var problems = new List<string>();
        // One snapshot taken after settling, hidden objects included. The host is not stepped
        // again below, so the checks all look at the same moment.
        var all = SceneWalk.All();
        foreach (var path in expect.Paths)
            if (SceneWalk.AtPath(path) is null) problems.Add($"no object at path '{path}'");
        foreach (var name in expect.Names)
            if (!all.Any(o => o.Name == name)) problems.Add($"no object named '{name}'");
        foreach (var tag in expect.Tags)
            if (!all.Any(o => o.CompareTag(tag))) problems.Add($"no object tagged '{tag}'");
        foreach (var (path, type) in expect.Components)
        {
            // The string is tried as a path from a root first, then as a plain name at any depth.
            // Only the first object of that name is examined, so a component on a later namesake
            // doesn't count.
            var o = SceneWalk.AtPath(path) ?? all.FirstOrDefault(x => x.Name == path);
            if (o is null || !o.Components.Any(type.IsInstanceOfType)) problems.Add($"no {type.Name} on '{path}'");
        }
        // Wherever a component that looks something up by a string runs, the target is there.
        foreach (var lookup in ContentExpectations.Lookups.Where(l => l.Kind != LookupKind.Scene && !l.WhereThere))
        {
            // A lookup matters only where its component is enabled on an active object; in other
            // scenes the target may be absent.
            if (!SceneWalk.IsLive(lookup.By)) continue;
            // A tag on a hidden object is enough here, because the snapshot holds hidden ones too.
            // Names go through SceneObject.Find instead of the snapshot, so they follow that
            // call's own rules.
            bool there = lookup.Kind == LookupKind.Tag
                ? all.Any(o => o.CompareTag(lookup.Value))
                : SceneObject.Find(lookup.Value) is not null;
            if (!there) problems.Add($"{lookup.By.Name} runs here and looks up {lookup.Kind} \"{lookup.Value}\", which is missing");
        }
        var buildNames = BuildNames();
        foreach (var (type, fieldName) in ContentExpectations.SceneNameFields)
        {
            // GetField sees public fields only; one made private would give null here and throw at
            // GetValue below.
            var field = type.GetField(fieldName)!;
            foreach (var o in all)
                foreach (var c in o.Components.Where(type.IsInstanceOfType))
                    if (field.GetValue(c) is string target && !buildNames.Contains(target) && !ContentExpectations.ScenesToCome.Contains(target))
                        problems.Add($"{type.Name} on '{o.Path}' names scene \"{target}\", which is not in the build");
        }
        foreach (var wiring in ContentExpectations.Wired)
        {
            // A general line gives way when the scene has a line of its own. For UIManager in
            // JeepSelection the general line is skipped and all references are checked; in MM the
            // general line applies and only Cointext is checked.
            if (wiring.Scene is null ? ContentExpectations.Wired.Any(w => w.Component == wiring.Component && w.Scene == scene) : wiring.Scene != scene) continue;
            foreach (var o in all)
                foreach (var c in o.Components.Where(wiring.Component.IsInstanceOfType))
                    foreach (var field in SceneWalk.UnsetReferences(c))
                    {
                        // An empty array slot is reported as the field name with an index, such as
                        // "name[2]". Optional and Only list bare names, so the index is cut off
                        // before comparing.
                        string bare = field.Split('[')[0];
                        if (wiring.Optional.Contains(bare) || (wiring.Only is { } only && !only.Contains(bare))) continue;
                        problems.Add($"{wiring.Component.Name} on '{o.Path}': {field} is not set");
                    }
        }
        Assert.True(problems.Count == 0, $"Scene {scene}:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void Roster_and_part_prices_are_the_economy_table()
    {
        Boot("JeepSelection");
        ReachScene("JeepSelection");
        Host.Step(3);
        var garage = JeepSelection.instance!;
        var roster = ContentExpectations.Roster;
        Assert.Equal(roster.Select(r => (r.Name, r.Price)), garage.jeepInfo.Select(j => (j.jeepName, j.price)));

        var templates = global::Content.Vehicles.JeepRoster.JeepProperties.jeep;
        // The loop below indexes both arrays by the same i, so the lengths must agree first.
        Assert.Equal(roster.Length, templates.Length);
        var categories = Enum.GetValues<CustomCategory>();
        for (int i = 0; i < roster.Length; i++)
        {
            var custom = templates[i].GetComponent<CarCustomValues>()!;
            // GetValues returns the categories in ascending order, which is the order of
            // PartPrices: the first number, 250 for TRAIL CUB, belongs to the lowest category. A
            // new category lengthens this array and fails each jeep until its row gains a price.
            var prices = categories.Select(custom.PriceOf).ToArray();
            Assert.True(roster[i].PartPrices.SequenceEqual(prices),
                $"{roster[i].Name}: part prices by category (1 to 21)\ntable: {string.Join(", ", roster[i].PartPrices)}\ngame:  {string.Join(", ", prices)}");
        }
    }

    [Fact]
    public void First_launch_coins_and_the_free_ride_are_the_table()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        // The amount holds only for a store without earlier progress.
        Assert.Equal(ContentExpectations.FirstLaunchCoins, Store.GetInt(ProgressKeys.Coins));
        var ride = SceneObject.FindFirst<DailyWaitScipt>()!;
        Assert.Equal(ContentExpectations.FreeRideHours, ride.timeToWait);
        // The free ride lends the cheapest jeep not owned, so it must know the roster's prices.
        Assert.Equal(ContentExpectations.Roster.Select(r => r.Price), ride.prices);
    }
}
