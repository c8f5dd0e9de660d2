using Game.Story;
using Platform.UI;

namespace Content.Story.Dialogs;

/// <summary>The dialog images of days 1 to 3, with the lines that carry the story between the cutscenes.</summary>
public static class DayDialogs
{
    /// <summary>(field, title, speaker, line) of each card.</summary>
    public static readonly (string Field, string Title, string Speaker, string Line)[] Cards =
    [
        ("FirstDialogBox", "PICK UP YOUR FRIENDS", "Orvel", "Tamso and Keldo are waiting at the office down the street. Follow the arrow and stop in the bay out front."),
        ("Noticehotel", "GO TO THE HOTEL", "", "Off the hill and on to Lake Town."),
        ("Noticefuel", "FUEL AHEAD", "Radio", "The roadside garage past the gorge has a pump. Fill up before the lake."),
        ("dialogeShowDay2", "ALL ABOARD", "Tamso", "Everyone's in. Over the hill and to the hotel, driver!"),
        ("dialogeShowToLakePoint", "TO THE BEACH", "Tamso", "The beach car park is on the south shore. Race you to the water!"),
        ("AfterToLakePoint_go_home", "BACK TO THE HOTEL", "Orvel", "What a day. Back to the hotel before the sun goes down."),
    ];

    /// <summary>Builds every card and hands it to its field.</summary>
    public static void Build(Day1ScriptHolder d)
    {
        Image Card(int i) => DialogCard.Build(Cards[i].Field, Cards[i].Title, Cards[i].Speaker, Cards[i].Line);
        d.FirstDialogBox = Card(0);
        d.Noticehotel = Card(1).Object;
        d.Noticefuel = Card(2).Object;
        d.dialogeShowDay2 = [Card(3)];
        d.dialogeShowToLakePoint = Card(4);
        d.AfterToLakePoint_go_home = Card(5);
    }
}
