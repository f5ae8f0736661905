/*
 * Checks the order a DrawList gives its renderers and that refilling and sorting it allocates
 * nothing once it has warmed up. Both tests add renderers with an explicit layer, order and page,
 * then call Sort before relying on the result.
 */
using Clawhook.Desktop.Rendering;
using Clawhook.Engine;
using Clawhook.Tests;

namespace Clawhook.Desktop.Tests;

public class DrawListTests
{
    [Fact]
    public void RenderersSortByLayerThenOrderThenPageThenCreation()
    {
        new Runtime();
        var pageA = new AtlasPage(null, 5);
        var pageB = new AtlasPage(null, 3);
        var list = new DrawList();
        // Made in this order; each entry: name, layer, order, page.
        var entries = new (string name, string layer, int order, AtlasPage page)[]
        {
            ("front", "Foreground", -100, pageA),
            ("late-a", "Default", 0, pageA),
            ("early-b", "Default", 0, pageB),
            ("sky", "Background", 50, pageA),
            ("raised", "Default", 2, pageB),
            ("behind", "Default", -3, pageA),
            ("second-b", "Default", 0, pageB),
            ("unknown layer", "NoSuchLayer", 1, pageA),
        };
        foreach (var (name, layer, order, page) in entries)
            list.Add(new GameObject(name).AddComponent<SpriteRenderer>(), layer, order, page);

        list.Sort();

        var drawn = list.Items.ToArray().Select(i => i.Source.gameObject.name);
        // Page B has the lower number, 3 against 5, so early-b and second-b precede late-a at
        // order 0 although late-a was added first. The unknown layer sorts as Default: its order 1
        // falls between 0 and 2.
        Assert.Equal(new[] { "sky", "behind", "early-b", "second-b", "late-a", "unknown layer", "raised", "front" }, drawn);
    }

    [Fact]
    public void AFrameOfSortingMakesNoGarbage()
    {
        new Runtime();
        var page = new AtlasPage(null, 1);
        var renderers = Enumerable.Range(0, 40).Select(i => new GameObject($"r{i}").AddComponent<SpriteRenderer>()).ToArray();
        var list = new DrawList();
        void Frame()
        {
            list.Clear();
            // Orders out of creation order, so the sort has work to do.
            for (int i = 0; i < renderers.Length; i++) list.Add(renderers[i], "Default", (i * 7) % 5, page);
            list.Sort();
        }
        // One frame runs unmeasured, so that first-use costs such as growing the list stay out of
        // the count.
        Frame();

        long garbage = Garbage.Least(() =>
        {
            for (int frame = 0; frame < 10; frame++) Frame();
        });

        Assert.Equal(0, garbage);
    }
}
