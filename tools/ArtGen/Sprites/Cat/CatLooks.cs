namespace ArtGen.Sprites.Cat;

/// <summary>The standard cat's look: an orange tabby in a red scarf.</summary>
public static class CatLooks
{
    public static readonly CatLook Hero = new("hero") { Dress = [new CatScarf()] };
}
