/*
 * Pairs camera-path plans with the seconds their scripts wait, so path length and script timing
 * can be held against each other in one place. The rows read static plans owned by the cutscene
 * classes, so an edit to a plan shows up here by itself. The looping restaurant counter views have
 * no row, because they last as long as their menu.
 */
using Game.Story;

namespace Content.Story.Cutscenes;

/// <summary>
/// The camera-path cutscenes of days 1 to 3: each director field with the plan that fills it
/// and the wait of the script that shows it. Their lengths must be those waits.
/// </summary>
public static class CutsceneTable
{
    /// <summary>
    /// Where a wait is a literal, it has to be kept equal to the sum of the plan's legs by hand:
    /// petrol's 2.5 + 3 gives 5.5, the garage door's 1.3 + 1.2 gives 2.5.
    /// </summary>
    public static readonly (CutscenePlan Plan, float Wait, string Shows)[] Rows =
    [
        (IntroCutscene.Plan, Day1ScriptHolder.IntroSeconds, "Town A fly-over, the friends at the office, Orvel walks to the jeep"),
        (PickUpCutscene.Plan, PlayerScripts.PickUpSeconds, "the friends walk out of the office and board at A1"),
        (PetrolCutscene.Plan, 5.5f, "the attendant walks to the jeep at petrol station A2"),
        (TollPlazaCutscene.Plan, 4.5f, "the toll plaza A4-A6 from above, a car paying through"),
        (RestAreaCutscene.Plan, 6f, "the rest area A7 and its two restaurants"),
        (FoodStopViews.DriveOff[0], FoodStopViews.DriveOffSeconds, "leaving restaurant 1 without a meal"),
        (FoodStopViews.DriveOff[1], FoodStopViews.DriveOffSeconds, "leaving restaurant 2 without a meal"),
        (HouseMorningCutscene.Plan, Day1ScriptHolder.Day2IntroSeconds, "over the gorge to the house HS, the friends go to the garage"),
        (GarageDoor.Watch, 2.5f, "the garage door at HS2 swinging open"),
        (GarageFriendsCutscene.Plan, Day1ScriptHolder.GarageFriendsSeconds, "the friends climb into the jeep in the garage"),
        (BridgeCutscene.Plan, Day1ScriptHolder.BridgeSeconds, "the jeep crosses the gorge beside the broken bridge BR to BR2"),
        (BeachCutscene.Plan, Day1ScriptHolder.BeachSeconds, "the friends walk the beach BE2 to the jetty BE3, boats waiting"),
        (AfterBoatCutscene.Plan, Day1ScriptHolder.AfterBoatSeconds, "boats head home, the friends walk back to the jeep at BE1"),
    ];
}
