namespace Game.Story;

/// <summary>The day scripts' sequences and steps that the stops, the walker and the controller start.</summary>
public enum DaySequence
{
    CarCammera,
    FirstPopupDialogBox,
    OffroadCutSceneDay2,
    JeepParkDay3,
    Day4Fish,
    ParagaldingTriggerPoint,
    Day6AfterRacePoint,
    CampPickPoint,
    Day6AfterRacePoint1,
    Day3Beach,
    Days2CutScene2,
    Day4Fish1,
    Day5CutScene,
    CutSenneDay7,
    MissionDay5ON,
    MissionDay5OF,
    MissionDay5OF1,
    Day1Opening,
    Day2Opening,
    ShowDialogeGoToHotel,
    ShowDialogeBoxLakePoint,
    ShowDialogeBoxFishPoint,
    ShowDialogeBoxParagaldingMode,
    ShowDialogeBoxRacePoint,
    ShowDialogeBoxCampingPoint,
}
