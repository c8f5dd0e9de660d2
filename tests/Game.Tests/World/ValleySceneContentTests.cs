/*
 * Boots the valley scenes and compares what they contain with fixed lists of tags and names.
 * Everything flattens the active scene through Walk, and the tests search that flat list; the last
 * test casts rays at the planned locations instead. Scenes must be reached before they are walked,
 * and the ground built before rays are cast.
 */
using System.Numerics;
using Content.Kit.Valley;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.World;

/// <summary>
/// The two valley scenes hold what their scripts look up: the tags of their trigger volumes, the
/// named roots, holders and poses, arrow beacons as a holder's first child, the tagged ground
/// and hookable trees; no story tag in free roam and no free-roam tag in the story; and every
/// place stands on ground a ray finds.
/// </summary>
public class ValleySceneContentTests : GameTestBase
{
    /// <summary>
    /// Tags the story scene must hold. They are matched exactly, case included, so odd spellings
    /// must stay as they are unless the scene and its scripts change with them.
    /// </summary>
    static readonly string[] StoryTags =
    [
        "1Dialoge", "PickFriend", "paterolanim", "shop", "toolTrriger", "tool", "toolCheck", "respawn", "spawn", "restTrriger",
        "foodpoint", "foodpoint1", "exit", "toolExit", "End", "sss", "ssss", "sssss", "ssssss", "bridge", "garagefuel",
        "day2endpoint", "day3lake", "endcheckpoint", "day3end", "lakeview", "day4end", "parachutepoint", "day5end", "racepoint",
        "day6end", "camppoint", "housedoor", "garagepartical", "garrage", "cutscenefriendday3", "lakeview1", "chairlift",
        "missionTrigger", "destinationparagliding", "racepoint1", "camppoint1", "Terrain", "Tree",
    ];

    /// <summary>
    /// Object names for the story scene. Brackets and dots are part of the name: "days[0]" is one
    /// plain string, not an index into something.
    /// </summary>
    static readonly string[] StoryNames =
    [
        "days[0]", "days[1]", "days[2]", "days[3]", "days[4]", "days[5]", "days[6]", "enviomentFull", "Envioment[0]", "Envioment[1]",
        "trafficeManagers", "StoryCanvas", "Canvas", "InfoText", "Day1ScriptHolder", "spawnJeep", "spawnJeep1", "spawnJeep2", "spawnJeep3",
        "firstDialogeTrriger", "paterolColider", "toolPlazaCollider", "toolCollider", "tool_anim", "tool_anum_exit", "cartransforRespawn",
        "day1spawnCheckPoints[0]", "arrowday1Indicate[0]", "arrowday1Indicate[4]", "spawnpointAfterPlayCutSceen2", "pickPoint",
        "day2triggerend", "particals[0]", "spawnPoint[4]", "spawnPoint[5]", "lakePoint", "lake", "trigersDay3[0]", "spawnpointDay3[5]",
        "spawnBoat[0]", "allBoatGameObject", "spawnPointDay4[5]", "spawnPointDay4[7]", "allFishingObject", "triggersDay5[0]",
        "triggersDay5[2]", "missions[2]", "spawnPointDay5[3]", "trrigersPointDay6[0]", "trrigersPointDay6[2]", "spawnPointsDay6[2]",
        "raceAllDay6", "trrigersPointDay7[0]", "trrigersPointDay7[1]", "BornFireAsset", "GarageStage", "MiniGameStage", "Main Camera",
    ];

    /// <summary>
    /// Free-roam counterpart of the story tags. Some, such as "endcheckpoint", "Terrain" and
    /// "Tree", belong in both scenes, so they must not enter the lists of forbidden tags.
    /// </summary>
    static readonly string[] FreeRoamTags =
    [
        "FreeModeParaGalading", "FreeModeParaGaladingCharaacter", "tag", "endcheckpoint", "SpawnNewPoint", "race2", "CheckPoint", "Terrain", "Tree",
    ];

    /// <summary>
    /// Free-roam counterpart of the story names, compared in the same exact way.
    /// </summary>
    static readonly string[] FreeRoamNames =
    [
        "freeModeEnv", "freeModePoint", "freeModeSpawnPoint", "spawnPointParent", "freeModeLevels", "freeMode_UI", "gamePlay_UI", "thirdPerson_UI",
        "Canvas", "DisableBoatScene", "allGameObjectDisable", "resapwnShip", "Allparagalinding", "freeModePlayerSpawnPositions",
        "GameManager.spawnPoint", "GameManager.paragalging", "TimeTrailMission", "WoodCarryMission", "RockCarryMission",
        "StuntMission", "BridgeDeck", "ChaseCamera", "GameManager", "FreeModeScript",
    ];

    /// <summary>Tags only the other scene may hold: a script there would reach a controller that is absent.</summary>
    static readonly string[] NotInStory = ["tag", "FreeModeParaGalading", "MoneyBox", "SpawnNewPoint", "CheckPoint"];
    /// <summary>
    /// Story tags that must not appear in free roam. A tag listed here must not also be in
    /// FreeRoamTags, or the scene could not satisfy both.
    /// </summary>
    static readonly string[] NotInFreeRoam = ["sss", "ssss", "sssss", "ssssss", "spawn", "respawn", "bridge", "toolTrriger", "tool", "End", "day3end"];

    /// <summary>
    /// Adds the object itself, then its children depth first, so a parent comes before its
    /// descendants. Active state is not looked at, so objects that are switched off are listed too.
    /// </summary>
    static void Walk(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        for (int i = 0; i < o.Transform.ChildCount; i++) Walk(o.Transform.GetChild(i).Object, into);
    }

    /// <summary>
    /// Needs an active scene, so call it only after ReachScene. The list is a snapshot; objects
    /// created later are not in it.
    /// </summary>
    List<SceneObject> Everything()
    {
        var all = new List<SceneObject>();
        foreach (var root in Host.ActiveScene!.Roots) Walk(root, all);
        return all;
    }

    [Theory]
    [InlineData("OpenWorld")]
    [InlineData("GamePlay")]
    public void The_scene_holds_the_tags_and_names_its_scripts_look_up(string scene)
    {
        Boot(scene);
        ReachScene(scene, 3000);
        var all = Everything();
        // Sets answer only whether a tag or name is present: two objects with the same name count
        // as one, and the number is not checked.
        var tags = all.Select(o => o.Tag).ToHashSet();
        var names = all.Select(o => o.Name).ToHashSet();
        bool story = scene == "OpenWorld";
        // The three lists are gathered before the first assert, but the asserts run in order, so
        // missing tags hide missing names until they are dealt with.
        var missingTags = (story ? StoryTags : FreeRoamTags).Where(t => !tags.Contains(t)).ToList();
        var missingNames = (story ? StoryNames : FreeRoamNames).Where(n => !names.Contains(n)).ToList();
        var foreign = (story ? NotInStory : NotInFreeRoam).Where(tags.Contains).ToList();
        Assert.True(missingTags.Count == 0, $"{scene} lacks the tags {string.Join(", ", missingTags)}");
        Assert.True(missingNames.Count == 0, $"{scene} lacks the objects {string.Join(", ", missingNames)}");
        Assert.True(foreign.Count == 0, $"{scene} holds tags of the other scene: {string.Join(", ", foreign)}");
        var jeep = Host.FindFirst<Platform.Physics.Vehicles.VehicleController>();
        Assert.True(jeep is not null && jeep.Object.Tag == "Player", $"{scene} has no player jeep");
        // The vehicle settings must point to the very jeep found in the scene, not to another
        // instance or one left from an earlier scene.
        Assert.Same(Platform.Physics.Vehicles.VehicleSettings.activePlayerVehicle, jeep);
        AssertNoErrors();
    }

    [Fact]
    public void Arrow_goals_have_a_beacon_first_and_hookable_trees_a_capsule()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        var all = Everything();
        foreach (var holder in new[] { "triggersDay5[0]", "trrigersPointDay6[0]", "trrigersPointDay7[0]", "EndHolder" })
        {
            // Takes the first object of that name in walk order; a missing holder throws here,
            // before the assert.
            var h = all.First(o => o.Name == holder);
            // The beacon must be child 0 and have at least one sibling, so adding an object in
            // front of it breaks the arrow's goal.
            Assert.True(h.Transform.ChildCount > 1 && h.Transform.GetChild(0).Object.Name == "Beacon", $"{holder}'s first child is not its beacon");
        }
        var trees = all.Where(o => o.Tag == "Tree").ToList();
        // The minimum also keeps the next check from passing on an empty list.
        Assert.True(trees.Count >= 20, $"only {trees.Count} hookable trees");
        Assert.All(trees, t => Assert.NotNull(t.GetComponent<CapsuleCollider>()));
    }

    [Fact]
    public void A_ray_down_at_every_place_finds_the_ground_just_below_it()
    {
        Boot("GamePlay");
        ReachScene("GamePlay", 3000);
        // Free roam does not keep ground blocks over the whole map, so they are built first;
        // otherwise rays at distant places would find nothing.
        Host.FindFirst<TerrainColliderChunks>()!.BuildAll();
        Host.Step();
        var misses = new List<string>();
        foreach (var place in ValleyPlan.Locations)
        {
            // Stage, zone and water locations are left out, as they need not have ground at their
            // planned height.
            if (place.Reach is LocationReach.Stage or LocationReach.Zone or LocationReach.Water) continue;
            // A hair off the exact spot: many places sit on grid lines, where a ray grazes two triangles' shared edge.
            var from = place.Position + new Vector3(0.031f, 60f, 0.017f);
            // The ray starts 60 m above the place and is 200 m long, so it reaches 140 m below.
            // Height is judged only when the hit is tagged Terrain: ground 2 m off is a miss,
            // while a roof or deck in the way counts as found.
            if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, 200f))
                misses.Add($"{place.Id}: nothing below");
            else if (MathF.Abs(hit.Point.Y - place.GroundY) > 1.5f && hit.Collider.Object.Tag == "Terrain")
                misses.Add($"{place.Id}: ground at {hit.Point.Y:F1} m, the place at {place.GroundY:F1} m");
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }
}
