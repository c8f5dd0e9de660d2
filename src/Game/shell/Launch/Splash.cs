using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>The first scene's splash: after a short wait it moves on to the title, or to the scene the command line asked for.</summary>
public sealed class Splash : Component
{
    public DownloadObbExample? launcher;
    /// <summary>Seconds of real time the splash stays up.</summary>
    public float seconds = 1.2f;
    public string titleScene = "MM";
    /// <summary>The splash fades out on it before moving on (may be empty).</summary>
    public Fader? fader;

    protected override void OnFirstFrame() => StartSequence(MoveOn());

    /// <summary>The scene the splash goes to: the --scene choice when it is another scene of the build, otherwise the title.</summary>
    public string NextScene()
    {
        string? asked = Launch.StartScene;
        string self = Object.Scene?.Name ?? "";
        if (string.IsNullOrEmpty(asked) || asked == self) return titleScene;
        if (!Scenes.Exists(asked))
        {
            Log.Warn($"Scene '{asked}' is not in the build; showing the title.");
            return titleScene;
        }
        return asked;
    }

    IEnumerator<Wait?> MoveOn()
    {
        yield return Wait.RealSeconds(seconds);
        if (fader)
        {
            fader!.fading = true;
            yield return Wait.Until(() => fader.Alpha >= 1f);
        }
        string next = NextScene();
        if (launcher) launcher!.LoadScene(next);
        else Scenes.Load(next);
    }
}
