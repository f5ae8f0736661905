using ArtGen.Output;
using ArtGen.Raster;

namespace ArtGen.Sprites.Cat;

/// <summary>
/// Every frame of one cat: idle, run, hang, jump, death and the hit flash, named
/// <c>cat_KEY/...</c>. The cat is drawn facing right and stored facing left: the game turns it
/// right by negating its horizontal scale. A frame size below the drawer's 256 px shrinks the
/// finished frames, so a page holds more cats at the same world size.
/// </summary>
public static class CatSheet
{
    private const double HitWhiteness = 0.82;

    public static IReadOnlyList<SpriteImage> Build(CatLook look, int frameSize = CatDrawer.FrameSize)
    {
        var sprites = new List<SpriteImage>();
        Canvas Frame(CatPose pose)
        {
            var drawn = CatDrawer.Draw(pose, look);
            return (frameSize == drawn.W ? drawn : FrameScaler.Scaled(drawn, frameSize)).Mirrored();
        }
        void Add(string name, CatPose[] poses)
        {
            for (var i = 0; i < poses.Length; i++) sprites.Add(new SpriteImage($"cat_{look.Key}/{name}_{i}", Frame(poses[i])));
        }
        var idle = CatPoses.Idle();
        Add("idle", idle);
        Add("run", CatPoses.Run());
        Add("hang", CatPoses.Hang());
        Add("jump", CatPoses.Jump());
        Add("death", CatPoses.Death());
        sprites.Add(new SpriteImage($"cat_{look.Key}/hit", Frame(idle[0]).Tinted(Rgba.White, HitWhiteness)));
        return sprites;
    }
}
