namespace Clawhook.Engine;

/// <summary>Loads scenes: at once at the end of a frame, or in the background over several frames.</summary>
public sealed class SceneDirector
{
    readonly Runtime runtime;
    readonly ISceneSource? source;
    string? switchTo;
    AsyncOperation? background;

    public Scene Active { get; private set; } = new("", -1);

    /// <summary>Raised after a scene's objects exist and have woken.</summary>
    public event Action<string>? Loaded;

    internal SceneDirector(Runtime runtime, ISceneSource? source)
    {
        this.runtime = runtime;
        this.source = source;
    }

    public IReadOnlyList<string> SceneNames => source?.SceneNames ?? Array.Empty<string>();

    internal string NameAt(int index) =>
        index >= 0 && index < SceneNames.Count ? SceneNames[index] : $"#{index}";

    internal void RequestSwitch(string name)
    {
        if (Known(name)) switchTo = name;
    }

    /// <summary>A newer background load replaces the one under way, which then never finishes.</summary>
    internal AsyncOperation LoadInBackground(string name)
    {
        var op = new AsyncOperation(name);
        if (!Known(name)) { op.failed = true; return op; }
        background = op;
        return op;
    }

    bool Known(string name)
    {
        if (source is not null && source.Exists(name)) return true;
        Log.Error($"Scene '{name}' couldn't be loaded because it has not been added to the build settings or the AssetBundle has not been loaded.");
        return false;
    }

    /// <summary>Loads the first scene right away; bad content throws to the caller.</summary>
    public void LoadFirst(string name)
    {
        if (source is null || !source.Exists(name)) throw new ContentException($"scenes/{name}.yaml", 0, 0, $"there is no scene named '{name}'");
        Switch(name, source.Prepare(name));
    }

    internal void EndOfFrame()
    {
        if (switchTo is not null) SwitchNow();
        else StepBackground();
    }

    /// <summary>
    /// The immediate switch wins over a background load asked before it took effect, even in the same
    /// frame. When it cannot load, the background load fails with it: the game stays where it is.
    /// </summary>
    void SwitchNow()
    {
        var name = switchTo!;
        switchTo = null;
        var replaced = background;
        background = null;
        if (TryPrepare(name, out var prepared)) Switch(name, prepared);
        else if (replaced is not null) replaced.failed = true;
    }

    // A background load reads the scene in one frame (progress 0.9), then activates in the next.
    void StepBackground()
    {
        var op = background;
        if (op is null) return;
        if (op.prepared is null)
        {
            if (!TryPrepare(op.sceneName, out var prepared)) { op.failed = true; background = null; return; }
            op.prepared = prepared;
            op.progress = 0.9f;
            return;
        }
        background = null;
        Switch(op.sceneName, op.prepared);
        op.progress = 1f;
        op.isDone = true;
    }

    bool TryPrepare(string name, out IPreparedScene prepared)
    {
        try
        {
            prepared = source!.Prepare(name);
            return true;
        }
        catch (ContentException e)
        {
            Log.Error(e.Message);
            prepared = null!;
            return false;
        }
    }

    void Switch(string name, IPreparedScene prepared)
    {
        foreach (var obj in runtime.Objects.ToArray())
            if (obj.transform.parent is null && !obj.persistent && !obj.destroyed) runtime.DestroyNow(obj);
        runtime.ClearSceneState();
        runtime.Store.Flush();
        int index = -1;
        for (int i = 0; i < SceneNames.Count; i++) if (SceneNames[i] == name) index = i;
        Active = new Scene(name, index);
        runtime.Deferred(() => prepared.Build(runtime));
        runtime.PrepareLookups();
        runtime.Physics.TakeInLoadedScene();
        runtime.SettleAfterLoad();
        Loaded?.Invoke(name);
    }
}
