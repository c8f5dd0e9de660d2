namespace Game.Story;

/// <summary>The day sequences that other parts of the story start by name.</summary>
public enum DaySequence
{
    Day1Opening,
    Day2Opening,
    ShowDialogeGoToHotel,
    ShowDialogeBoxLakePoint,
    ShowDialogeBoxFishPoint,
    ShowDialogeBoxParagaldingMode,
    ShowDialogeBoxRacePoint,
    ShowDialogeBoxCampingPoint,
}
