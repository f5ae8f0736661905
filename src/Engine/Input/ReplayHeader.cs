namespace Clawhook.Engine;

/// <summary>What a replay starts from: who recorded it, and the run's settings and saved progress.</summary>
public sealed record ReplayHeader
{
    /// <summary>The game's version: a replay plays only in the one that recorded it.</summary>
    public required string version { get; init; }

    public required int seed { get; init; }
    public required RuntimePlatform platform { get; init; }
    public required string language { get; init; }
    public required string scene { get; init; }

    /// <summary>The progress store as the run found it, sorted by key: ints and strings.</summary>
    public required IReadOnlyList<KeyValuePair<string, object>> store { get; init; }
}

/// <summary>Where a run ended: the frames it ran, its scene, the cat's position and the whole store.</summary>
public sealed record ReplayEnd
{
    public required int frames { get; init; }
    public required string scene { get; init; }
    public required Vector2? cat { get; init; }
    public required IReadOnlyList<KeyValuePair<string, object>> store { get; init; }

    public static ReplayEnd Of(Runtime runtime, int frames) => new()
    {
        frames = frames,
        scene = runtime.Scenes.Active.name,
        cat = FrameCheck.CatPosition(runtime),
        store = runtime.Store.Snapshot(),
    };

    /// <summary>How this end differs from the recorded one, in words, or null when it is the same.</summary>
    public string? DifferenceFrom(ReplayEnd recorded)
    {
        if (frames != recorded.frames) return $"it ended after {frames} frames, the recording after {recorded.frames}";
        if (scene != recorded.scene) return $"the scene is {scene}, the recording's {recorded.scene}";
        if (cat != recorded.cat) return $"the cat is {Where(cat)}, in the recording {Where(recorded.cat)}";
        var mine = store.ToDictionary(static p => p.Key, static p => p.Value);
        foreach (var (key, value) in recorded.store)
        {
            if (!mine.Remove(key, out var played)) return $"the store has no \"{key}\", the recording's has {value}";
            if (!played.Equals(value)) return $"the store's \"{key}\" is {played}, the recording's {value}";
        }
        return mine.Count > 0 ? $"the store has \"{mine.Keys.First()}\", the recording's has not" : null;
    }

    public static string Where(Vector2? cat) =>
        cat is { } p ? string.Create(System.Globalization.CultureInfo.InvariantCulture, $"at ({p.X:R}, {p.Y:R})") : "nowhere (no object tagged Player)";
}
