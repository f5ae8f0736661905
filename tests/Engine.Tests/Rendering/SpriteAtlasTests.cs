/*
 * Checks how sprites are read from atlas files in a content folder's art directory and how
 * mistakes in such files are reported. TempAtlas writes the YAML to a temporary folder and hands
 * out an AssetRegistry on it, and the tests then ask that registry for sprites by name. The folder
 * is deleted when the test ends.
 */
namespace Clawhook.Engine.Tests.Rendering;

public class SpriteAtlasTests
{
    const string World = """
        page: world1.png
        pixelsPerUnit: 32
        sprites:
          - { name: world1/wall_0, x: 2, y: 4, w: 256, h: 128, pivot: [0.5, 0] }
          - { name: ui/panel, x: 260, y: 2, w: 96, h: 96, pivot: [0.5, 0.5], border: [8, 9, 10, 11] }
        """;

    /// <summary>
    /// The size in units is the rectangle divided by the scale: 256 / 32 = 8 and 128 / 32 = 4. The
    /// second atlas leaves out scale and pivot, which shows the defaults of 64 pixels per unit and
    /// a centred pivot. An unknown name gives null, not an error.
    /// </summary>
    [Fact]
    public void ReadsEverySpriteWithItsRectanglePivotAndScale()
    {
        using var folder = new TempAtlas().Write("world1.atlas.yaml", World)
            .Write("cat.atlas.yaml", "page: cat.png\nsprites:\n  - { name: cat/idle_0, x: 0, y: 0, w: 64, h: 64 }\n");
        var assets = folder.Assets();

        var wall = assets.Load<Sprite>("world1/wall_0")!;
        Assert.Equal(("world1.png", 2, 4, 256, 128), (wall.page, wall.x, wall.y, wall.width, wall.height));
        Assert.Equal(new Vector2(0.5f, 0f), wall.pivot);
        Assert.Equal(new Vector2(8f, 4f), wall.size);
        Assert.Equal(new Vector4(8, 9, 10, 11), assets.Load<Sprite>("ui/panel")!.border);

        var cat = assets.Load<Sprite>("cat/idle_0")!;
        Assert.Equal(("cat.png", 64f, new Vector2(0.5f, 0.5f)), (cat.page, cat.pixelsPerUnit, cat.pivot));
        Assert.Null(assets.Load<Sprite>("cat/nothing"));
    }

    /// <summary>
    /// Covers two kinds of absence: a root folder with no art directory, since nothing was written
    /// to it, and a registry with no root at all.
    /// </summary>
    [Fact]
    public void WithoutArtFolderOrContentThereAreNoSprites()
    {
        using var folder = new TempAtlas();
        Assert.Null(folder.Assets().Load<Sprite>("world1/wall_0"));
        Assert.Null(new AssetRegistry(null).Load<Sprite>("world1/wall_0"));
    }

    /// <summary>
    /// Lines count from 1, and a fault in a sprite is placed on that sprite's own line; for a
    /// repeated name it is the second one. The path sub/../../p.png must be refused too, as it goes
    /// one folder in and two out. The last row is broken YAML: its 0 and empty text mean that only
    /// the exception type and file are checked.
    /// </summary>
    [Theory]
    [InlineData("page: p.png\nsprites:\n  - { name: a, x: 0, y: 0, w: 8, h: 8, colour: red }\n", 3, "unknown key 'colour'")]
    [InlineData("page: p.png\nsprites:\n  - { x: 0, y: 0, w: 8, h: 8 }\n", 3, "has no name")]
    [InlineData("page: p.png\nsprites:\n  - { name: a, x: -2, y: 0, w: 8, h: 8 }\n", 3, "x must be a whole number")]
    [InlineData("page: p.png\nsprites:\n  - { name: a, x: 0, y: 0, w: 0, h: 8 }\n", 3, "has no size")]
    [InlineData("page: p.png\nsprites:\n  - { name: a, x: 0, y: 0, w: 8, h: 8, pivot: [0.5] }\n", 3, "pivot must list 2 numbers")]
    [InlineData("page: p.png\npixelsPerUnit: zero\nsprites: []\n", 2, "pixelsPerUnit must be a number")]
    [InlineData("sprites: []\n", 1, "names no page")]
    [InlineData("page: ../secret.png\nsprites: []\n", 1, "outside the art folder")]
    [InlineData("page: /etc/p.png\nsprites: []\n", 1, "outside the art folder")]
    [InlineData("page: sub/../../p.png\nsprites: []\n", 1, "outside the art folder")]
    [InlineData("page: p.png\nsprites:\n  - { name: a, x: 0, y: 0, w: 8, h: 8 }\n  - { name: a, x: 8, y: 0, w: 8, h: 8 }\n", 4, "'a' is already on page p.png")]
    [InlineData("page: p.png\nsprites: [ { name: a\n", 0, "")]
    public void BadAtlasIsAContentErrorAtItsLine(string yaml, int line, string message)
    {
        using var folder = new TempAtlas().Write("bad.atlas.yaml", yaml);
        // Several rows define no sprite called a, so the error must come from reading the atlas
        // and not from the lookup.
        var error = Assert.Throws<ContentException>(() => folder.Assets().Load<Sprite>("a"));
        Assert.Equal("art/bad.atlas.yaml", error.File);
        if (line > 0) Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
    }
}
