namespace Clawhook.Game;

/// <summary>
/// A floor bonus of the endless worlds: at <see cref="floor"/>, while the alternating gate stands
/// at <see cref="gate"/>, the bonus text shows <see cref="show"/> (recoloured when a colour is
/// given) and the gate flips, so each milestone waits for the one before it.
/// </summary>
public readonly record struct FloorMilestone(int floor, bool gate, int show, Color? colour, string? achievement)
{
    static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>In the order they are tested every frame.</summary>
    public static readonly FloorMilestone[] Table =
    {
        new(5, true, 5, Color.green, GPS.achievement_too_ez),
        new(10, false, 10, null, null),
        new(20, true, 20, Color.blue, null),
        new(35, false, 35, null, GPS.achievement_its_only_beginning),
        new(50, true, 50, new Color(1f, 0f, 1f), GPS.achievement_give_me_more),
        new(100, false, 100, Yellow, GPS.achievement_impossible),
        new(200, true, 50, Color.red, GPS.achievement_are_you_ok),
        new(500, false, 100, Grey, null),
    };
}
