using Content.Look;
using Platform.Audio;

namespace Content.Shell;

/// <summary>Which synthesised clip each shell cue uses: sixteen distinct clips in cue order.</summary>
internal static class ShellSounds
{
    public static AudioClip[] Cues() => new[]
    {
        SoundRecipes.Fanfare,    // level complete
        SoundRecipes.Fail,       // level fail
        SoundRecipes.Click,      // button click
        SoundRecipes.Purchase,   // purchased
        SoundRecipes.LetsGo,     // let's go
        SoundRecipes.Checkpoint, // checkpoint
        SoundRecipes.Coin,       // coin
        SoundRecipes.Parked,     // parked
        SoundRecipes.Buzzer,     // no money
        SoundRecipes.Whoosh,     // car change
        SoundRecipes.Swish,      // camera change
        SoundRecipes.Toll,       // pay toll
        SoundRecipes.Gate,       // after toll
        SoundRecipes.Bell,       // food order
        SoundRecipes.Jingle,     // after meal
        SoundRecipes.Doorbell,   // office pick-up
    };
}
