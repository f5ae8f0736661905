using ArtGen.Output;
using ArtGen.Raster;

namespace ArtGen.Sprites.Cat;

/// <summary>
/// The standard cat's page: idle, run, hang, jump, death and the hit flash. The cat is drawn
/// facing right and stored facing left: the game turns it right by negating its horizontal scale.
/// </summary>
public static class CatHeroPage
{
    public static IReadOnlyList<SpriteImage> Build()
    {
        var sprites = new List<SpriteImage>();
        void Add(string name, CatPose pose) => sprites.Add(new SpriteImage("cat_hero/" + name, CatDrawer.Draw(pose).Mirrored()));
        var idle = CatPoses.Idle();
        for (var i = 0; i < idle.Length; i++) Add($"idle_{i}", idle[i]);
        var run = CatPoses.Run();
        for (var i = 0; i < run.Length; i++) Add($"run_{i}", run[i]);
        var hang = CatPoses.Hang();
        for (var i = 0; i < hang.Length; i++) Add($"hang_{i}", hang[i]);
        var jump = CatPoses.Jump();
        for (var i = 0; i < jump.Length; i++) Add($"jump_{i}", jump[i]);
        var death = CatPoses.Death();
        for (var i = 0; i < death.Length; i++) Add($"death_{i}", death[i]);
        sprites.Add(new SpriteImage("cat_hero/hit", CatDrawer.Draw(idle[0]).Mirrored().Tinted(Rgba.White, HitWhiteness)));
        return sprites;
    }

    private const double HitWhiteness = 0.82;
}
