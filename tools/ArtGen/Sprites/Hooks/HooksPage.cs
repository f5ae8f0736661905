/*
 * Builds one sprite per table row: a fresh canvas gets the shared eye and shank, then the row's
 * head, so a new hook takes a method in HookHeads and a row here.
 */
using ArtGen.Output;
using ArtGen.Raster;
using ArtGen.Style;

namespace ArtGen.Sprites.Hooks;

/// <summary>Each cat's own hook, <c>hook_KEY/hook</c>, drawn like the standard hook but shaped after its cat.</summary>
public static class HooksPage
{
    private static readonly (string Key, Action<Toon> Head)[] Heads =
    [
        ("santa", HookHeads.CandyCane), ("elf", HookHeads.Bell), ("gingerbread", HookHeads.Biscuit),
        ("nyan", HookHeads.RainbowStar), ("twocat", HookHeads.Yarn), ("engineer", HookHeads.Wrench),
        ("butcher", HookHeads.MeatHook), ("canji", HookHeads.Kunai), ("cactus", HookHeads.Spine),
        ("sick", HookHeads.Syringe), ("sun", HookHeads.SunRay), ("aqua", HookHeads.FishBone),
        ("astral", HookHeads.Moon), ("bread", HookHeads.Pretzel), ("tornado", HookHeads.Swirl),
        ("orc", HookHeads.Bone), ("tomato", HookHeads.Vine),
    ];

    public static IReadOnlyList<SpriteImage> Build() =>
    [
        .. Heads.Select(h =>
        {
            var c = new Canvas(HookKit.W, HookKit.H);
            var t = new Toon(c, HookKit.Outline, Palette.Ink);
            // The shank must come first, because the heads are painted over its end.
            HookKit.Tie(t, 34);
            h.Head(t);
            // The pivot is a fraction of the frame, with y flipped to count from the bottom: (13,
            // 32) becomes (0.1625, 0.5).
            return new SpriteImage($"hook_{h.Key}/hook", c, HookKit.Eye.X / HookKit.W, 1 - (HookKit.Eye.Y / HookKit.H));
        }),
    ];
}
