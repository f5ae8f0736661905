using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Clawhook.Engine;

/// <summary>How a stored value (an int or a string) is read as the type a caller asks for.</summary>
internal static class StoredValue
{
    /// <summary>
    /// A value of the asked type. A hand-edited file may hold a number as text ("1234"): asked for an
    /// int, such text is that int, so the coins it holds are not read as nothing.
    /// </summary>
    internal static bool TryAs<T>(object value, out T typed)
    {
        if (value is T same)
        {
            typed = same;
            return true;
        }
        if (typeof(T) == typeof(int) && value is string text
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            typed = (T)(object)number;
            return true;
        }
        typed = default!;
        return false;
    }

    /// <summary>
    /// Writes an int under the key; false when the key already held that int. An int the key already
    /// holds is changed inside its box, so coins and floors counted through a run make no garbage: no
    /// box leaves a store (<see cref="SortedCopy"/> copies them); a new key's box is a spare one.
    /// </summary>
    internal static bool WriteInt(Dictionary<string, object> values, string key, int value, SpareBoxes spare)
    {
        ref var held = ref CollectionsMarshal.GetValueRefOrAddDefault(values, key, out bool known);
        if (known && held is int old)
        {
            if (old == value) return false;
            Unsafe.Unbox<int>(held) = value;
            return true;
        }
        held = spare.Holding(value);
        return true;
    }

    /// <summary>Every key and its value, sorted by key, with boxes of their own: a later write does not reach them.</summary>
    internal static IReadOnlyList<KeyValuePair<string, object>> SortedCopy(Dictionary<string, object> values) =>
        values.OrderBy(static p => p.Key, StringComparer.Ordinal)
            .Select(static p => p.Value is int number ? new KeyValuePair<string, object>(p.Key, number) : p)
            .ToList();

    internal static string Describe(object value) => value is int ? "an int" : "a string";

    internal static string Describe<T>() => typeof(T) == typeof(int) ? "an int" : "a string";
}
