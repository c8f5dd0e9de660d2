/*
 * Guards the layout that the free-roam rules take for granted, such as child positions, tags and
 * filled references. One test reads the valley plan as plain data; the others build a plan into
 * scene objects through FreeRoamOverlay and inspect the result without running any frames. They
 * run for both the valley and the yard, so a change to either plan or to the builder shows up here
 * before it breaks a mission in play.
 */
using System.Numerics;
using Content.Freeplay;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.Freeplay;

/// <summary>The free-roam content as data and as built: counts, child orders, tags and references the rules rely on.</summary>
public sealed class FreeRoamContentTests : BareEngine
{
    public static TheoryData<string> Plans => new() { "valley", "yard" };

    /// <summary>
    /// A name other than "valley" falls through to the yard, so a new plan needs a case here as
    /// well as an entry in Plans.
    /// </summary>
    static FreeRoamPlan PlanOf(string name) => name == "valley" ? ValleyPlan.Build() : YardPlan.Build();

    [Fact]
    public void The_valley_plan_has_the_places_of_the_world_design()
    {
        var plan = ValleyPlan.Build();
        // The five checkpoint counts and five time limits go together by level: the first level
        // has 6 checkpoints and a limit of 85.
        Assert.Equal([6, 8, 7, 8, 10], plan.TimeTrial.Select(l => l.Checkpoints.Count));
        Assert.Equal([85f, 270f, 150f, 190f, 400f], plan.LevelTimer);
        Assert.Equal(6, plan.Starts.Count);
        Assert.Equal(18, plan.RespawnPoints.Count);
        Assert.Equal(60, plan.CoinBoxes.Count);
        Assert.Equal(8, plan.Boat.Gates.Count);
        Assert.NotNull(plan.RainZone);
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void Every_mission_has_five_levels_whose_child_0_is_the_start(string name)
    {
        // The function passed in answers 0 for all input, so the layout checks do not depend on
        // it.
        var free = FreeRoamOverlay.Build(PlanOf(name), static (_, _) => 0f);
        var m = free.Missions;
        foreach (var marker in new MissionMarker[] { m.TimeTrial, m.Wood, m.Rock, m.Stunt })
        {
            Assert.Equal(MissionMarker.LevelCount, marker.Levels.Length);
            Assert.All(marker.Levels, l => Assert.Equal("Start", l!.Transform.GetChild(0).Object.Name));
            // Levels start hidden. That is why the component searches further down pass true,
            // which makes them include inactive objects.
            Assert.All(marker.Levels, l => Assert.False(l!.ActiveSelf));
            Assert.NotNull(marker.lvlText);
            Assert.NotNull(marker.level_Text);
            Assert.True(marker.GetComponent<BoxCollider>()?.IsTrigger == true, marker.Object.Name + " is a trigger volume");
        }
        // Wood and rock each sit under a parent of their own, apart from the points object, so one
        // can be hidden without the other.
        Assert.NotSame(m.Wood.Transform.Parent, m.Rock.Transform.Parent);
        Assert.NotSame(m.Points.Transform, m.Wood.Transform.Parent);

        for (int i = 0; i < MissionMarker.LevelCount; i++)
        {
            var level = m.TimeTrial.timeTrailLevels[i]!.Transform;
            // A time trial level is read by child position: 0 is the start, 1 holds the
            // checkpoints and 2 is the finish. Inserting a child before these would break the
            // lookups.
            var holder = level.GetChild(1);
            Assert.NotNull(holder.Object.GetComponent<GetCheckPoints>());
            Assert.All(Enumerable.Range(0, holder.ChildCount), k => Assert.Equal("CheckPoint", holder.GetChild(k).Object.Tag));
            Assert.Same(m.TimeTrial.timeTrailFinishPoint[i], level.GetChild(2).Object);
            // The finish carries a different tag from the checkpoints, so a search by tag does not
            // take it for one of them.
            Assert.NotEqual("CheckPoint", level.GetChild(2).Object.Tag);
            Assert.NotNull(level.GetChild(2).Object.GetComponent<TimeTrailFinishLevel>());

            Assert.NotNull(m.Wood.woodlevels[i]!.GetComponentInChildren<WoodFinishLevel>(true));
            Assert.NotNull(m.Rock.rocksLevel[i]!.GetComponentInChildren<RockFinishLevel>(true));
            var stunt = m.Stunt.stuntLevel[i]!;
            Assert.NotNull(stunt.GetComponentInChildren<StuntFinishLevel>(true));
            Assert.NotNull(stunt.GetComponentInChildren<StuntMissionFailCheck>(true));
            // Each stunt level needs at least one direct child that is tagged Terrain and is a
            // trigger, as that pair makes a fail volume.
            Assert.Contains(stunt.Transform.Children, c => c.Object.Tag == "Terrain" && c.Object.GetComponent<BoxCollider>()!.IsTrigger);
        }
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void The_controllers_get_every_reference_the_free_roam_rules_use(string name)
    {
        var free = FreeRoamOverlay.Build(PlanOf(name), static (_, _) => 0f);
        var gm = free.Manager;
        var hub = free.Hub;
        Assert.NotNull(gm.jeeps);
        // Manager and hub must hold the same timer, and the countdown panel must be its parent, so
        // that showing the panel also makes the timer active.
        Assert.Same(gm.timer, hub.timer_Script);
        Assert.Same(gm.timer!.Transform.Parent!.Object, hub.timetrail_Timmer_UI);
        Assert.NotNull(gm.trailers[1]?.GetComponent<TrailerHitch>());
        Assert.NotNull(gm.trailers[2]?.GetComponent<TrailerHitch>());
        Assert.Equal(6, hub.Allparagalinding!.Transform.ChildCount);
        // The paragliding set is also read by position: child 1 is the spot that opens the offer,
        // known by its tag.
        Assert.Equal(CharaterSciptFreeMode.OfferTag, hub.Allparagalinding.Transform.GetChild(1).Object.Tag);
        Assert.NotNull(hub.paraGalidingPalyer?.GetComponent<Platform.Physics.Characters.GliderController>());
        Assert.NotNull(hub.paraGalidingPalyer?.GetComponent<CharaterSciptFreeMode>());
        Assert.All(hub.paragling, p => Assert.NotNull(p));
        Assert.NotNull(gm.paragalging);
        Assert.Equal(PlanOf(name).Starts.Count, hub.freeModePlayerSpawnPositions.Length);
        // One more than the plan's points, because the parent object counts as a respawn candidate
        // itself.
        Assert.Equal(PlanOf(name).RespawnPoints.Count + 1, GameManager.ActiveTransformsUnder(gm.spawnPointParent).Length);
        foreach (var panel in new[] { hub.timeTrailMissionPick_UI, hub.timeTrailLevelComp_UI, hub.timeTrailLevelFail_UI, hub.woodCarryMissionPick_UI,
            hub.woodCarryLevelComp_UI, hub.rockCarryMissionPick_UI, hub.rockCarryLevelComp_UI, hub.stuntMissionPick_UI, hub.stuntLevelComp_UI,
            hub.stuntLevelFail_UI, gm.pause_UI, gm.EnterButton, gm.exitButton, gm.gamePlay_UI, gm.thirdPerson_UI, gm.jumpButton, gm.boatDialogejEEP, gm.boatDialogeChar, gm.boatDialogeend })
            Assert.NotNull(panel);
        var coins = hub.freeModeEnv!.Transform.FindChild("CoinBoxes")!;
        Assert.Equal(PlanOf(name).CoinBoxes.Count, coins.ChildCount);
        Assert.All(Enumerable.Range(0, coins.ChildCount), i => Assert.Equal(CoinBoxBuilder.CoinTag, coins.GetChild(i).Object.Tag));
    }
}
