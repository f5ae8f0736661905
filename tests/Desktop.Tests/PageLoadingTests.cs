/*
 * Checks which atlas pages a scene needs, in what order its own pages come, and how page files
 * decode. The scene tests boot the game on the repository's content, build objects by hand and ask
 * ScenePages for file names; the decoding tests give PageDecodes a content root and take pages by
 * name.
 */
using Clawhook.Desktop.Rendering;
using Clawhook.Engine;

namespace Clawhook.Desktop.Tests;

public class PageLoadingTests
{
    /// <summary>Holds what a spawner holds: a template to copy and sprites to swap in.</summary>
    public sealed class Holder : Behaviour
    {
        public GameObject? template;
        public List<Sprite> sprites = new();
    }

    [Fact]
    public void AScenesPagesAreThoseOfItsObjectsActiveOrNotAndOfTheTemplatesTheyName()
    {
        var rt = Clawhook.Game.Boot.Create(new Clawhook.Game.BootSettings { ContentRoot = RepoContent.Root() });
        var asleep = new GameObject("asleep");
        asleep.AddComponent<SpriteRenderer>().sprite = Sprite("cat_hero/idle_0");
        // An inactive object still counts: cat_hero.png is expected in both lists below, and
        // nothing else here uses it.
        asleep.SetActive(false);
        var holder = new GameObject("spawner").AddComponent<Holder>();
        // The coin template draws its spin frames through its animator.
        holder.template = rt.Assets.Templates.Get("Coin");
        holder.sprites.Add(Sprite("ui/button"));
        // A renderer without a sprite must add no page and cause no failure.
        new GameObject("plain").AddComponent<SpriteRenderer>();

        var pages = ScenePages.Of(rt);
        var own = ScenePages.OwnOf(rt);

        Assert.Equal(new[] { "cat_hero.png", "common.png", "ui.png" }, pages.Order(StringComparer.Ordinal));
        // The coin's page comes only through the template: its frames may never be drawn with the rest.
        Assert.Equal(new[] { "cat_hero.png", "ui.png" }, own.Order(StringComparer.Ordinal));

        Sprite Sprite(string name) => rt.Assets.Load<Sprite>(name) ?? throw new InvalidOperationException(name + " is not in content/art");
    }

    [Fact]
    public void AScenesOwnPagesComeTheMostHeldFirstAndAnimatorsSharingAnAnimationCountEach()
    {
        var rt = Clawhook.Game.Boot.Create(new Clawhook.Game.BootSettings { ContentRoot = RepoContent.Root() });
        var cat = new GameObject("cat");
        cat.AddComponent<SpriteRenderer>().sprite = Sprite("cat_hero/idle_0");
        cat.AddComponent<SpriteRenderer>().sprite = Sprite("cat_hero/idle_1");
        new GameObject("button").AddComponent<SpriteRenderer>().sprite = Sprite("ui/button");
        var spin = rt.Assets.Load<AnimatorController>("coin") ?? throw new InvalidOperationException("no coin animation");
        // Three animators share one controller and each counts, so common.png scores 3,
        // cat_hero.png 2 and ui.png 1. Counted once per controller, common.png would score 1 and
        // lose first place.
        for (int i = 0; i < 3; i++) new GameObject("coin" + i).AddComponent<Animator>().controller = spin;

        Assert.Equal(new[] { "common.png", "cat_hero.png", "ui.png" }, ScenePages.OwnOf(rt));

        Sprite Sprite(string name) => rt.Assets.Load<Sprite>(name) ?? throw new InvalidOperationException(name + " is not in content/art");
    }

    [Fact]
    public void APageDecodesToPremultipliedPixelsOfItsSize()
    {
        var page = new PageDecodes(RepoContent.Root()).Take("common.png");

        var png = new Png(Path.Combine(RepoContent.Root(), "art", "common.png"));
        Assert.Equal((png.Width, png.Height), (page.Width, page.Height));
        var pixels = page.Pixels!;
        int seeThrough = 0;
        // Four bytes make a pixel, with alpha last. Premultiplying scales each colour by alpha /
        // 255, so no colour may exceed its alpha: at alpha 128, a colour of 200 fails.
        for (int i = 0; i < pixels.Length; i += 4)
        {
            byte alpha = pixels[i + 3];
            Assert.True(pixels[i] <= alpha && pixels[i + 1] <= alpha && pixels[i + 2] <= alpha, $"pixel {i / 4} is not premultiplied");
            if (alpha is > 0 and < 255) seeThrough++;
        }
        // Opaque pixels pass the check above whatever their colour, so it proves something only if
        // enough pixels are partly transparent.
        Assert.True(seeThrough > 100, "the page has no soft edges to premultiply");
    }

    [Fact]
    public void AMissingPageAndABrokenOneHaveNoPixelsAndOnlyTheBrokenOneSaysWhy()
    {
        var content = Directory.CreateTempSubdirectory("clawhook-pages").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "art"));
            // The bytes begin like a PNG signature and then break off, so the file is found but
            // cannot be decoded.
            File.WriteAllBytes(Path.Combine(content, "art", "broken.png"), new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3 });
            var decodes = new PageDecodes(content);
            // Decoding is started ahead here, while the test above calls Take without it; Take has
            // to serve both.
            decodes.StartAll();

            Assert.Equal(PageDecodes.Decoded.Missing, decodes.Take("nowhere.png"));
            var broken = decodes.Take("broken.png");
            Assert.Null(broken.Pixels);
            Assert.False(string.IsNullOrEmpty(broken.Problem));
        }
        finally { Directory.Delete(content, recursive: true); }
    }
}
