/*
 * Holds the scene references and flags that the scripts of the seven story days work on, grouped
 * by day number. The stored day index counts from 0, so the Day 2 group belongs to index 1. Day
 * start reads the spawn arrays to place the jeep and the walker, getting into the jeep hides the
 * friends and aims the arrow, and trigger volumes show the notices and end panels. References may
 * be null and arrays short, so the code that reads them uses null-conditional calls and bounds
 * checks.
 */
using Platform.Animation;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Story;

// The objects each day's script switches, places and animates.
public sealed partial class Day1ScriptHolder
{
    // Day 1.
    public Image? FirstDialogBox;
    public SceneObject? firstDialogeTrriger;
    public SceneObject? cutScene, cutScene2;
    public Transform? spawnpointAfterPlayCutSceen2;
    public SceneObject? pickPoint;
    public Animation? petroloanim;
    public SceneObject? paterolColider;
    public Image? toolImage;
    public Animation? tool_anim, tool_anum_exit;
    /// <summary>
    /// toolCollider is turned off when the toolCheck volume is entered, just before tool_anim is
    /// handed to TollBarrier.Close.
    /// </summary>
    public SceneObject? toolPlazaCollider, toolShowScene, toolCollider;
    public Animation? rest_anim, food_anim, back_food_anim, food_anim1, back_food_anim_1;
    public SceneObject? click;
    /// <summary>The food menu; children 0 and 1 are the menus of the first and second stop.</summary>
    public Image? image;
    public SceneObject? foodPanel, foodPane1, foodPanel2;
    public bool secondrestmode;
    public int foodCount;
    public SceneObject? resClosed, resClosed1;
    public SceneObject? dayEndPanel;

    // Day 2.
    public SceneObject? cutscecen1Day2, cutScene2Day2, friendsCutScene;
    /// <summary>
    /// Day start puts the jeep at index 4.
    /// </summary>
    public Transform?[] spawnPoint = new Transform?[6];
    public SceneObject?[] particals = new SceneObject?[1];
    public SceneObject? Noticefuel, Noticehotel, day2EndNotice;
    public Image?[] dialogeShowDay2 = [];
    /// <summary>
    /// day2triggerend is the hotel goal: the arrow aims at its first child, or at the trigger
    /// itself if it has none.
    /// </summary>
    public SceneObject? petrolPump, housetrriger, day2triggerend, friends;
    public Animation? garageAnimation;
    public SceneObject? cameraGarage;

    // Day 3.
    public Transform?[] spawnpointDay3 = new Transform?[6];
    public SceneObject? beachanm, allBoatGameObject;
    public SceneObject?[] aiBoat = new SceneObject?[3];
    public BoatController? myBoat;
    public Transform?[] spawnBoat = new Transform?[4];
    public Image? dialogeShowToLakePoint, AfterToLakePoint_go_home, day3end;
    public SceneObject?[] water = [];
    public SceneObject? lake, lakePoint;
    public SceneObject?[] windStuff = [];
    public SceneObject? friendsDay3, AfterBoatfriendsDay3;
    public SceneObject?[] trigersDay3 = [];

    // Day 4.
    public Transform?[] spawnPointDay4 = new Transform?[10];
    public SceneObject? allFishingObject;
    public Image? dialogeBoxDay4Fish, dialogeBoxDay4AfterParked, fishpanel, day4End, dialogeboxpickFaish;
    public SceneObject? friendDay4;
    /// <summary>The day's main stop has been reached (days 4 and 6).</summary>
    public bool sceondtime;

    // Day 5.
    public Transform?[] spawnPointDay5 = new Transform?[6];
    public SceneObject?[] triggersDay5 = new SceneObject?[5];
    /// <summary>
    /// Index 2 is shown at the day5end volume.
    /// </summary>
    public Image?[] dialogeBoxDay5 = new Image?[5];
    public SceneObject? allParagalding, cutSceneDay5;
    public int countMission;
    public SceneObject?[] missions = new SceneObject?[3];
    public SceneObject?[] missionCutScene = new SceneObject?[3];
    public SceneObject? paraChutePLayer, camParaChute, friendsDays5;

    // Day 6.
    public Transform?[] spawnPointsDay6 = new Transform?[7];
    /// <summary>
    /// Index 1 is the hotel goal for the drive after the main stop.
    /// </summary>
    public SceneObject?[] trrigersPointDay6 = new SceneObject?[3];
    /// <summary>
    /// Index 0 is shown when the race starts directly and hidden on the drive to the hotel; index 2
    /// is shown at the day6end volume.
    /// </summary>
    public Image?[] dialogeBoxDay6 = new Image?[4];
    /// <summary>The race content; its second child is the race start.</summary>
    public SceneObject? raceAllDay6;
    public SceneObject? day6CutScene, friendsDays6;

    // Day 7.
    public Transform?[] spawnPointsDay7 = new Transform?[3];
    public SceneObject?[] trrigersPointDay7 = new SceneObject?[2];
    public Image?[] dialogeBoxDay7 = new Image?[2];
    public SceneObject? cutSceneDay7;
    /// <summary>The campfire; its first child is the fire.</summary>
    public SceneObject? BornFireAsset;
    public SceneObject? friendsDays7;
}
