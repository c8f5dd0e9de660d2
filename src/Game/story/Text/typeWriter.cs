using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// The dialogue line ("InfoText"): a text with the speaker's portrait. Lines are typed out by a
/// fresh <see cref="typeText"/> each time, so a new line never mixes with the one before.
/// </summary>
public sealed class typeWriter : Component
{
    /// <summary>The first writer that started; the dialogue triggers reach the line through it.</summary>
    public static typeWriter? instance;

    static typeWriter() => Engine.OnReset(() => instance = null);

    public Text? messagetext;
    public Image? avatar;
    public Texture? Tamso;
    public Texture? Orvel;
    public Texture? Telsiz;

    /// <summary>The current speaker label ("Orvel: ", "Tamso: ", "Radio: ").</summary>
    public new string Name = "";

    [NotCloned] Sequence? _pending;

    protected override void OnFirstFrame()
    {
        if (!instance) instance = this;
        avatar?.Object.SetActive(false);
    }

    /// <summary>Writes line <paramref name="x"/> after the current speaker label.</summary>
    public void Writeit(string x)
    {
        // A second call inside the 0.1 s wait replaces the first line instead of racing it.
        if (_pending is not null) StopSequence(_pending);
        _pending = StartSequence(WriteLine(x));
    }

    IEnumerator<Wait?> WriteLine(string x)
    {
        var old = Object.GetComponent<typeText>();
        if (old) old!.Retire();
        yield return Wait.Seconds(0.1f);
        var writer = Object.AddComponent<typeText>();
        writer.Writeits(Name + x);
        _pending = null;
    }

    protected override void OnDeactivate() => _pending = null;
}
