namespace Clawhook.Engine;

/// <summary>
/// A small checksum of the state a frame left: the active scene, the cat's position (the object
/// tagged "Player", or its absence) and the store's version. A replay keeps one per frame, so the
/// first frame a playback went another way can be named. FNV-1a over the values' bits: the same
/// in every process, unlike string hashes.
/// </summary>
public static class FrameCheck
{
    public const uint Start = 2166136261;
    const uint Prime = 16777619;
    const uint NoCat = 0xFFFF_FFFF;
    const string CatTag = "Player";

    public static uint Of(Runtime runtime, VersionedStore store)
    {
        uint check = Mix(Start, runtime.Scenes.Active.name);
        if (CatPosition(runtime) is { } cat)
            check = Mix(Mix(check, BitConverter.SingleToUInt32Bits(cat.X)), BitConverter.SingleToUInt32Bits(cat.Y));
        else check = Mix(check, NoCat);
        return Mix(check, store.version);
    }

    /// <summary>Where the cat is in the world, or null when there is none.</summary>
    public static Vector2? CatPosition(Runtime runtime)
    {
        var cat = runtime.FindWithTag(CatTag);
        if (cat is null) return null;
        var p = cat.transform.position;
        return new Vector2(p.X, p.Y);
    }

    public static uint Mix(uint hash, uint value)
    {
        for (int i = 0; i < 4; i++, value >>= 8) hash = (hash ^ (value & 0xFF)) * Prime;
        return hash;
    }

    public static uint Mix(uint hash, string text)
    {
        for (int i = 0; i < text.Length; i++) hash = Mix(hash, text[i]);
        // The length closes the text, so "ab" + "c" and "a" + "bc" differ.
        return Mix(hash, (uint)text.Length);
    }
}
