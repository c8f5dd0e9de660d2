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
    Day1Opening,
    Day2Opening,
    ShowDialogeGoToHotel,
    ShowDialogeBoxLakePoint,
    ShowDialogeBoxFishPoint,
    ShowDialogeBoxParagaldingMode,
    ShowDialogeBoxRacePoint,
    ShowDialogeBoxCampingPoint,
}
