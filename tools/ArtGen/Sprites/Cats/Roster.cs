using ArtGen.Output;
using ArtGen.Sprites.Cat;

namespace ArtGen.Sprites.Cats;

/// <summary>
/// The seventeen cats after the standard one, in shop panel order, and their pages: five cats
/// to a 2048 px page at 192 px a frame.
/// </summary>
public static class Roster
{
    /// <summary>Frames of 192 px drawn at 33 px a unit are the standard cat's 256 px at 44 px a unit.</summary>
    public const int FrameSize = 192;
    public const int PixelsPerUnit = 33;
    public const int CatsPerPage = 5;

    public static readonly IReadOnlyList<CatLook> Looks =
    [
        SantaDress.Look, ElfDress.Look, GingerbreadDress.Look, NyanDress.Look, TwoCatDress.Look,
        EngineerDress.Look, ButcherDress.Look, CanjiDress.Look, CactusDress.Look, SickDress.Look,
        SunDress.Look, AquaDress.Look, AstralDress.Look, BreadDress.Look, TornadoDress.Look,
        OrcDress.Look, TomatoDress.Look,
    ];

    public static int PageCount => (Looks.Count + CatsPerPage - 1) / CatsPerPage;

    /// <summary>The sprites of page <paramref name="index"/> (from 0).</summary>
    public static IReadOnlyList<SpriteImage> Page(int index) =>
        [.. Looks.Skip(index * CatsPerPage).Take(CatsPerPage).SelectMany(look => CatSheet.Build(look, FrameSize))];
}
