namespace Clawhook.Engine;

/// <summary>A pair of shapes kept beside Aether, found again by its collider pair key.</summary>
internal interface IKeptPair
{
    long Key { get; }
}

/// <summary>Kept pairs lie in one array, each found by its key through a table of slots.</summary>
internal static class KeptPairs
{
    /// <summary>The pair at <paramref name="i"/> is dropped: the last one takes its place, and is looked at next.</summary>
    public static void Forget<T>(T[] pairs, ref int count, Dictionary<long, int> slots, int i) where T : struct, IKeptPair
    {
        slots.Remove(pairs[i].Key);
        int last = --count;
        if (i != last)
        {
            pairs[i] = pairs[last];
            slots[pairs[i].Key] = i;
        }
        pairs[last] = default;
    }
}
