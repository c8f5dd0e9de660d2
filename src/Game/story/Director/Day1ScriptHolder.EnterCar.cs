/*
 * Runs the step that follows when the player gets into the jeep, chosen by the zero-based day
 * index. From index 1 on it switches on a seated figure and hides that day's friends, then begins
 * a dialogue or aims the arrow. Indices 3 and 5 are entered twice, and sceondtime tells the drive
 * out from the drive to the hotel. Begin starts only the sequences its switch lists, so the
 * dialogue steps of indices 3 to 6 currently start nothing.
 */
using Game.Guidance;
using Platform.Core;

namespace Game.Story;

// What getting into the jeep starts on each day.
public sealed partial class Day1ScriptHolder
{
    /// <summary>Called by the story controller once the player is in the jeep on day index <paramref name="day"/>.</summary>
    internal void OnEnteredCar(int day)
    {
        var story = Story;
        switch (day)
        {
            case 0:
                firstDialogeTrriger?.SetActive(true);
                break;
            case 1:
                // The first spline arrow gives way to the second, so only one route is shown.
                At(splineArrow, 0)?.SetActive(false);
                At(splineArrow, 1)?.SetActive(true);
                story?.SeatedFigureA?.SetActive(true);
                ArrowToTrigger(day2triggerend, "Go to hotel ");
                friendCharacterCar?.SetActive(true);
                friends?.SetActive(false);
                Begin(DaySequence.ShowDialogeGoToHotel);
                break;
            case 2:
                story?.SeatedFigureA?.SetActive(true);
                friendsDay3?.SetActive(false);
                Begin(DaySequence.ShowDialogeBoxLakePoint);
                break;
            case 3:
                story?.SeatedFigureA?.SetActive(true);
                friendDay4?.SetActive(false);
                // True means the main stop is done: the hotel point is shown, the arrow aims at
                // that point itself, and play is unfrozen.
                if (sceondtime)
                {
                    lake?.SetActive(true);
                    var hotel = At(spawnPointDay4, 3);
                    hotel?.Object.SetActive(true);
                    ArrowTo(hotel, "Go to Hotel");
                    At(spawnPointDay4, 9)?.Object.SetActive(false);
                    story?.Unfreeze();
                }
                else
                {
                    Begin(DaySequence.ShowDialogeBoxFishPoint);
                }
                break;
            case 4:
                story?.SeatedFigureA?.SetActive(true);
                friendsDays5?.SetActive(false);
                Begin(DaySequence.ShowDialogeBoxParagaldingMode);
                break;
            case 5:
                // Index 5 uses figure B, while the other days with a passenger use figure A.
                story?.SeatedFigureB?.SetActive(true);
                friendsDays6?.SetActive(false);
                if (sceondtime)
                {
                    story?.Unfreeze();
                    At(dialogeBoxDay6, 0)?.Object.SetActive(false);
                    // Aims at the trigger's first child if it has one.
                    ArrowToTrigger(At(trrigersPointDay6, 1), "Go to hotel");
                }
                else
                {
                    Begin(DaySequence.ShowDialogeBoxRacePoint);
                }
                break;
            case 6:
                story?.SeatedFigureA?.SetActive(true);
                friendsDays7?.SetActive(false);
                Begin(DaySequence.ShowDialogeBoxCampingPoint);
                break;
        }
    }
}
