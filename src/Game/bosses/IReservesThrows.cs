namespace Clawhook.Game;

/// <summary>
/// A part of a boss that throws copies (screws, tanks, fists, beams, explosions). The boss's placer
/// asks each such part of the boss's template, while the scene loads, to have what it throws wait in
/// the pools, so the fight itself makes no new copies.
/// </summary>
public interface IReservesThrows
{
    void ReserveThrows();
}
