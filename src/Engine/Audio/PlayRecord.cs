namespace Clawhook.Engine;

/// <summary>The latest plays, oldest first, in a ring made once: recording a play makes no garbage.</summary>
internal sealed class PlayRecord : IReadOnlyList<SoundPlay>
{
    readonly SoundPlay[] ring;
    int first;
    int count;

    public PlayRecord(int capacity) => ring = new SoundPlay[capacity];

    public int Count => count;

    public SoundPlay this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, count);
            return ring[(first + index) % ring.Length];
        }
    }

    /// <summary>Adds the play; when full, the oldest goes.</summary>
    public void Add(SoundPlay play)
    {
        if (count < ring.Length)
        {
            ring[(first + count++) % ring.Length] = play;
            return;
        }
        ring[first] = play;
        first = (first + 1) % ring.Length;
    }

    public IEnumerator<SoundPlay> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
