using Platform.Core;

namespace Platform.Scenes;

/// <summary>
/// Scene loading: single loads replace every loaded scene except the kept one, additive loads
/// add a scene, asynchronous loads build over several frames and hold at 0.9 until allowed.
/// Requests take effect in the scene-activation phase of the next frame.
/// </summary>
public static class Scenes
{
    struct Request { public int Index; public bool Additive; }

    static readonly List<Scene> _loaded = new();
    static readonly List<Scene> _live = new();
    static readonly List<Request> _requests = new();
    static readonly List<SceneLoad> _asyncLoads = new();
    static Scene? _kept;
    static Scene? _building;
    static Scene? _scratch;

    /// <summary>The scenes the game can load; the host sets it at launch.</summary>
    public static BuildList BuildList { get; set; } = new();

    /// <summary>Scene loaded instead of an unknown name or number (logged); null to ignore such requests.</summary>
    public static string? FallbackScene { get; set; }

    /// <summary>The scene of the last single load.</summary>
    public static Scene? Active { get; private set; }

    /// <summary>Every live scene: loaded ones, then the kept-across-loads scene.</summary>
    public static IReadOnlyList<Scene> LiveScenes => _live;

    public static IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised after a scene became active (single or additive).</summary>
    public static event Action<Scene>? SceneActivated;

    static bool _templateMode;

    /// <summary>Where new root objects go: the scene being built, else the active one; none while a template root is made.</summary>
    public static Scene? TargetScene => _templateMode ? null : _building ?? Active ?? Scratch;

    internal static bool PushBuilding(Scene? _)
    {
        bool prev = _templateMode;
        _templateMode = true;
        return prev;
    }

    internal static void PopBuilding(bool prev) => _templateMode = prev;

    /// <summary>A live scene for objects made before any load (engine tests, the first frame).</summary>
    static Scene Scratch
    {
        get
        {
            if (_scratch is null)
            {
                _scratch = new Scene("Untitled", -1) { IsLive = true };
                _loaded.Add(_scratch);
                RebuildLive();
            }
            return _scratch;
        }
    }

    internal static void Reset()
    {
        _loaded.Clear();
        _live.Clear();
        _requests.Clear();
        _asyncLoads.Clear();
        _kept = null;
        _building = null;
        _scratch = null;
        Active = null;
        SceneActivated = null;
    }

    /// <summary>Is any load waiting or building?</summary>
    public static bool IsLoading => _requests.Count > 0 || _asyncLoads.Count > 0;

    public static bool Exists(string name) => BuildList.Contains(name);

    public static void Load(string name) => Queue(Resolve(name), additive: false);
    public static void Load(int index) => Queue(Check(index), additive: false);
    public static void LoadAdditive(string name) => Queue(Resolve(name), additive: true);

    /// <summary>Loads the active scene again.</summary>
    public static void Reload()
    {
        if (Active is { BuildIndex: >= 0 } a) Load(a.BuildIndex);
    }

    /// <summary>Starts building a scene over the next frames; see <see cref="SceneLoad"/>.</summary>
    public static SceneLoad LoadAsync(string name, bool additive = false) => StartAsync(Resolve(name), additive);
    public static SceneLoad LoadAsync(int index, bool additive = false) => StartAsync(Check(index), additive);

    /// <summary>Removes an additively loaded scene and its objects.</summary>
    public static void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene)) return;
        scene.IsLive = false;
        DestroyQueue.DestroyAll(scene.RootList);
        scene.RootList.Clear();
        if (Active == scene) Active = _loaded.Count > 0 ? _loaded[^1] : null;
        RebuildLive();
    }

    public static Scene? GetLoaded(string name)
    {
        foreach (var s in _loaded) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Moves a root object into the kept scene so single loads leave it alone.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform.Root.Object;
        if (_kept is null)
        {
            _kept = new Scene("KeptAcrossLoads", -1) { IsLive = true };
            RebuildLive();
        }
        if (root.OwnerScene == _kept) return;
        root.MoveToScene(_kept);
    }


    static int Resolve(string name)
    {
        int i = BuildList.IndexOf(name);
        if (i < 0) Log.Error($"Scene '{name}' is not in the build list.");
        return i;
    }

    static int Check(int index)
    {
        if (BuildList[index] is null)
        {
            Log.Error($"Scene number {index} is not in the build list.");
            return -1;
        }
        return index;
    }

    static int Fallback()
    {
        if (FallbackScene is null) return -1;
        int i = BuildList.IndexOf(FallbackScene);
        if (i >= 0) Log.Warn($"Loading '{FallbackScene}' instead.");
        return i;
    }

    static void Queue(int index, bool additive)
    {
        // A missing scene added to others loads nothing; only a single load falls back to the title.
        if (index < 0 && additive) return;
        if (index < 0) { index = Fallback(); additive = false; }
        if (index < 0) return;
        _requests.Add(new Request { Index = index, Additive = additive });
    }

    static SceneLoad StartAsync(int index, bool additive)
    {
        if (index < 0 && !additive) { index = Fallback(); additive = false; }
        if (index < 0)
        {
            var failed = new SceneLoad(new Scene("(missing)", -1), additive) { Failed = true, Progress = 1, IsDone = true };
            return failed;
        }
        var entry = BuildList[index]!;
        var scene = new Scene(entry.Name, index);
        var load = new SceneLoad(scene, additive) { Work = entry.Build(scene).GetEnumerator() };
        _asyncLoads.Add(load);
        return load;
    }

    /// <summary>Builds and loads a scene right now (hosts and tests use it; game code uses <see cref="Load(string)"/>).</summary>
    public static Scene LoadNow(string name, bool additive = false)
    {
        int i = Resolve(name);
        if (i < 0) i = Fallback();
        if (i < 0) throw new ArgumentException($"Unknown scene '{name}'.");
        return LoadIndexNow(i, additive);
    }

    static Scene LoadIndexNow(int index, bool additive)
    {
        var entry = BuildList[index]!;
        var scene = new Scene(entry.Name, index);
        var prev = _building;
        _building = scene;
        try
        {
            foreach (var _ in entry.Build(scene)) { }
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{entry.Name}' failed: {e}");
        }
        finally { _building = prev; }
        Activate(scene, additive);
        return scene;
    }

    static void Activate(Scene scene, bool additive)
    {
        if (!additive) UnloadAllButKept();
        _loaded.Add(scene);
        if (!additive) Active = scene;
        scene.IsLive = true;
        RebuildLive();
        // A copy: a root kept across loads while it is created leaves the list, and must not make the next one be skipped.
        var roots = scene.RootList.ToArray();
        for (int i = 0; i < roots.Length; i++) Lifecycle.Refresh(roots[i]);
        SceneActivated?.Invoke(scene);
    }

    static void UnloadAllButKept()
    {
        foreach (var s in _loaded)
        {
            s.IsLive = false;
            DestroyQueue.DestroyAll(s.RootList);
            s.RootList.Clear();
        }
        _loaded.Clear();
        _scratch = null;
        Active = null;
        RebuildLive();
    }

    static void RebuildLive()
    {
        _live.Clear();
        _live.AddRange(_loaded);
        if (_kept is not null) _live.Add(_kept);
    }

    /// <summary>The scene-activation phase of a frame: queued loads, then one step of each asynchronous load.</summary>
    internal static void ProcessFrame()
    {
        if (_requests.Count > 0)
        {
            // Requests made while these run wait for the next frame.
            int n = _requests.Count;
            for (int i = 0; i < n; i++) LoadIndexNow(_requests[i].Index, _requests[i].Additive);
            _requests.RemoveRange(0, n);
        }
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            var load = _asyncLoads[i];
            if (!load.BuildFinished) StepBuild(load);
            else if (load.AllowActivation && Clock.FrameCount > load.FinishedFrame)
            {
                Activate(load.Scene, load.Additive);
                load.Progress = 1f;
                load.IsDone = true;
                _asyncLoads.RemoveAt(i--);
            }
        }
    }

    static void StepBuild(SceneLoad load)
    {
        var prev = _building;
        _building = load.Scene;
        bool more;
        try
        {
            more = load.Work!.MoveNext();
            if (more) load.Progress = 0.9f * Math.Clamp(load.Work.Current, 0f, 1f);
        }
        catch (Exception e)
        {
            Log.Error($"Building scene '{load.Scene.Name}' failed: {e}");
            more = false;
        }
        finally { _building = prev; }
        if (!more)
        {
            load.BuildFinished = true;
            load.FinishedFrame = Clock.FrameCount;
            load.Progress = 0.9f;
        }
    }
}
