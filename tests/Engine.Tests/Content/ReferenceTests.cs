/*
 * Checks how a name or path written in content becomes a reference to a live object, a component,
 * a template's prototype or an asset. A scene or template fills the fields of a ContentProbe, and
 * the tests compare what they hold with what the runtime or the registry returns for the same
 * name. Identity matters here: a path must lead to the object in the same scene or copy, and a
 * template name to the one prototype the registry keeps.
 */
namespace Clawhook.Engine.Tests.Content;

public class ReferenceTests
{
    [Fact]
    public void PathsReachObjectsWrittenLaterAndAreSetBeforeAwake()
    {
        using var content = new ContentFolder().Scene("S", """
            objects:
              - name: A
                components:
                  - ContentProbe: { speed: 4, target: /B/Kid, partner: /B/Kid, anchor: /B, targets: [/B, ~, /A] }
              - name: B
                components:
                  - ContentAnchor: {}
                children:
                  - name: Kid
                    components:
                      - ContentProbe: {}
            """);

        var rt = content.Load("S");
        var a = rt.FindByPath("/A")!.GetComponent<ContentProbe>()!;
        var b = rt.FindByPath("/B")!;
        var kid = rt.FindByPath("/B/Kid")!;

        // The type of the field picks what a path gives: /B/Kid is the object itself for target
        // and its ContentProbe for partner.
        Assert.Same(kid, a.target);
        Assert.Same(kid.GetComponent<ContentProbe>(), a.partner);
        Assert.Same(b.GetComponent<ContentAnchor>(), a.anchor);
        Assert.Equal(new[] { b, null, a.gameObject }, a.targets!);
        // Awake copied both fields, so these values show that data and references were set before
        // it ran, though B and Kid are written after A.
        Assert.Equal((4f, kid), (a.speedAtAwake, a.targetAtAwake));
    }

    [Fact]
    public void ATemplateNameGivesItsPrototypeAndItsRootComponent()
    {
        using var content = new ContentFolder()
            .Template("Coin", "components:\n  - ContentProbe: { count: 5 }\n")
            .Scene("S", """
                objects:
                  - name: A
                    components:
                      - ContentProbe: { target: Coin, partner: Coin, waves: [{ spawn: Coin }] }
                """);

        var rt = content.Load("S");
        var a = rt.FindByPath("/A")!.GetComponent<ContentProbe>()!;
        var coin = content.Assets.Templates.Get("Coin");

        Assert.Same(coin, a.target);
        Assert.Same(coin, a.waves![0].spawn);
        Assert.Same(coin.GetComponent<ContentProbe>(), a.partner);
        Assert.Equal(5, a.partner!.count);
        // The prototype can be referred to, but it is not one of the runtime's objects.
        Assert.DoesNotContain(coin, rt.Objects);
    }

    [Fact]
    public void AnAssetKeyIsLoadedThroughTheRegistry()
    {
        using var content = new ContentFolder().Scene("S", """
            objects:
              - name: A
                components:
                  - ContentProbe: { tune: tunes/theme }
            """);

        var rt = content.Load("S");
        var probe = rt.FindByPath("/A")!.GetComponent<ContentProbe>()!;

        Assert.Equal("tunes/theme", probe.tune!.key);
        Assert.Same(content.Assets.Load<Tune>("tunes/theme"), probe.tune);
    }

    [Fact]
    public void PathsInATemplateStayInsideEachCopyOfIt()
    {
        using var content = new ContentFolder()
            .Template("Coin", """
                components:
                  - ContentProbe: { target: /Coin/Spark, partner: /Coin }
                children:
                  - name: Spark
                """)
            .Scene("S", """
                objects:
                  - { template: Coin, name: Left }
                  - { template: Coin, name: Right }
                """);

        var rt = content.Load("S");
        var prototype = content.Assets.Templates.Get("Coin");

        foreach (var path in new[] { "/Left", "/Right" })
        {
            // /Coin in the template means the root of the copy, whatever the copy is called: in
            // Left, target is /Left/Spark and partner is the probe on Left itself.
            var copy = rt.FindByPath(path)!;
            var probe = copy.GetComponent<ContentProbe>()!;
            Assert.Same(rt.FindByPath(path + "/Spark"), probe.target);
            Assert.Same(probe, probe.partner);
        }
        // Making the copies must leave the prototype's own references pointing inside the
        // prototype.
        var own = prototype.GetComponent<ContentProbe>()!;
        Assert.Same(prototype.transform.Find("Spark")!.gameObject, own.target);
    }

    [Fact]
    public void TemplatesMayReferToThemselvesAndToEachOther()
    {
        using var content = new ContentFolder()
            .Template("Ping", "components:\n  - ContentProbe: { target: Pong, partner: Ping }\n")
            .Template("Pong", "components:\n  - ContentProbe: { target: Ping }\n");

        // Ping refers to Pong, which refers back to Ping. These are references and not placements,
        // so the circle is allowed, unlike a template that contains itself.
        var ping = content.Assets.Templates.Get("Ping");
        var pong = content.Assets.Templates.Get("Pong");

        Assert.Same(pong, ping.GetComponent<ContentProbe>()!.target);
        Assert.Same(ping, pong.GetComponent<ContentProbe>()!.target);
        Assert.Same(ping.GetComponent<ContentProbe>(), ping.GetComponent<ContentProbe>()!.partner);
    }
}
