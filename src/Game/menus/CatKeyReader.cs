namespace Clawhook.Game;

/// <summary>
/// Reads the purchase flag of a cat: 1 bought, 0 or absent for sale. Any other value in the store
/// (a hand-edited or damaged save) reads as for sale and is reported once per key by each reader,
/// not on every frame that reads it.
/// </summary>
public sealed class CatKeyReader
{
    readonly HashSet<string> reported = new();

    public int Read(string key)
    {
        int value = ProgressStore.GetInt(key);
        if (value is 0 or 1) return value;
        if (reported.Add(key)) Log.Warning($"The saved flag of the cat '{key}' holds {value}, not 0 or 1: the cat is for sale");
        return 0;
    }
}
