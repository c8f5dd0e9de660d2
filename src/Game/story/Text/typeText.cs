using System.Text;
using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>Types one line into the object's text, one character every 0.01 s.</summary>
public sealed class typeText : Component
{
    public string str = "";
    public Text? myt;
    public typeWriter? tr;

    [NotCloned] string? _queued;
    [NotCloned] bool _retired;
    [NotCloned] readonly StringBuilder _built = new();

    protected override void OnCreate()
    {
        myt = Object.GetComponent<Text>();
        tr = Object.GetComponent<typeWriter>();
    }

    protected override void OnFirstFrame()
    {
        myt ??= Object.GetComponent<Text>();
        tr ??= Object.GetComponent<typeWriter>();
    }

    /// <summary>The entry the line object calls: starts writing <paramref name="x"/>.</summary>
    public void Writeits(string x)
    {
        if (_retired) return;
        if (IsActiveAndEnabled) StartSequence(writeDown(x));
        else _queued = x;
    }

    protected override void OnActivate()
    {
        if (_queued is null) return;
        var line = _queued;
        _queued = null;
        StartSequence(writeDown(line));
    }

    /// <summary>Appends the characters of <paramref name="x"/> one by one, ending on the whole line.</summary>
    public IEnumerator<Wait?> writeDown(string x)
    {
        _built.Clear();
        str = "";
        foreach (char c in x)
        {
            _built.Append(c);
            yield return Wait.Seconds(0.01f);
            if (_retired) yield break;
            str = _built.ToString();
            if (myt is not null) myt.Value = str;
        }
    }

    /// <summary>Stops writing at once and removes this writer at the end of the frame.</summary>
    internal void Retire()
    {
        _retired = true;
        StopAllSequences();
        SceneObject.Destroy(this);
    }
}
