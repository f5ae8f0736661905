using System.Globalization;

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

    internal static string Describe(object value) => value is int ? "an int" : "a string";

    internal static string Describe<T>() => typeof(T) == typeof(int) ? "an int" : "a string";
}
