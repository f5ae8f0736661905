namespace Clawhook.Engine;

/// <summary>
/// The names of a path such as "Canvas/DeadPanel", read in place so a lookup by path makes no
/// garbage; empty names (leading, doubled or trailing slashes) are skipped.
/// </summary>
internal ref struct PathNames
{
    ReadOnlySpan<char> rest;

    public PathNames(ReadOnlySpan<char> path)
    {
        rest = path;
        Current = default;
    }

    public ReadOnlySpan<char> Current { get; private set; }

    /// <summary>What follows the current name.</summary>
    public readonly ReadOnlySpan<char> Rest => rest;

    public bool MoveNext()
    {
        while (!rest.IsEmpty)
        {
            int slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            if (name.IsEmpty) continue;
            Current = name;
            return true;
        }
        return false;
    }

    public readonly PathNames GetEnumerator() => this;
}
