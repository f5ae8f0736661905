/*
 * Exercises scene and template loading from YAML text written into a ContentFolder, which hands
 * back a loaded scene or the assets that hold the templates. Each test writes its templates and,
 * where needed, a scene, then compares the objects with values from the YAML. A template is
 * reached in three ways: placed by a scene entry, instantiated from code, or nested in or derived
 * from by another template. Across all of these, values not overridden come from the template,
 * while references and lists belong to the copy.
 */
namespace Clawhook.Engine.Tests.Content;

public class TemplateLoadingTests
{
    /// <summary>
    /// Shared by the tests below, so a changed number here moves their expectations. The two-number
    /// position leaves z at 0, and the single rotation number is an angle about z.
    /// </summary>
    const string Coin = """
        name: Coin
        tag: Pickup
        layer: 3
        position: [1, 2]
        rotation: 10
        components:
          - ContentProbe: { count: 1, speed: 6, words: [shiny] }
          - ContentAnchor: { depth: 2 }
        children:
          - name: Spark
            position: [0, 0.5]
        """;

    [Fact]
    public void APlacedCopyKeepsTheTemplateUnlessOverridden()
    {
        // The first entry has no name and so becomes /Coin. The second overrides nearly
        // everything, and its target path points across the scene into the first copy, not into
        // itself.
        using var content = new ContentFolder().Template("Coin", Coin).Scene("S", """
            objects:
              - template: Coin
              - template: Coin
                name: BigCoin
                tag: Treasure
                at: [3, 20]
                rotation: 45
                scale: 2
                active: false
                set:
                  ContentProbe: { count: 2, target: /Coin/Spark }
            """);

        var rt = content.Load("S");
        var plain = rt.FindByPath("/Coin")!;
        var big = rt.FindByPath("/BigCoin")!;

        Assert.Equal(("Pickup", 3, new Vector3(1f, 2f, 0f)), (plain.tag, plain.layer, plain.transform.localPosition));
        Assert.Equal(Motion.Euler(0f, 0f, 10f), plain.transform.localRotation);
        Assert.Equal((1, 6f), (plain.GetComponent<ContentProbe>()!.count, plain.GetComponent<ContentProbe>()!.speed));

        // Layer is absent from the overriding entry, so 3 still comes from the template.
        Assert.Equal(("Treasure", 3, false), (big.tag, big.layer, big.activeSelf));
        Assert.Equal(new Vector3(3f, 20f, 0f), big.transform.localPosition);
        Assert.Equal(Motion.Euler(0f, 0f, 45f), big.transform.localRotation);
        // A single scale number applies to all three axes, giving (2, 2, 2).
        Assert.Equal(new Vector3(2f), big.transform.localScale);
        // "set" merges field by field: count becomes 2 while speed keeps the template's 6.
        Assert.Equal((2, 6f), (big.GetComponent<ContentProbe>()!.count, big.GetComponent<ContentProbe>()!.speed));
        Assert.Same(rt.FindByPath("/Coin/Spark"), big.GetComponent<ContentProbe>()!.target);
        Assert.Equal(2f, big.GetComponent<ContentAnchor>()!.depth);
        Assert.NotNull(rt.FindByPath("/BigCoin/Spark"));
        // The lists must be separate objects, or adding a word on one coin would change the other.
        Assert.NotSame(plain.GetComponent<ContentProbe>()!.words, big.GetComponent<ContentProbe>()!.words);
    }

    [Fact]
    public void InstantiateOfALoadedTemplateCopiesItsFieldValues()
    {
        using var content = new ContentFolder().Template("Coin", Coin);
        var rt = new Runtime { Assets = content.Assets };
        var template = content.Assets.Templates.Get("Coin");

        // The position and rotation passed in replace the template's own [1, 2] and 10 degrees.
        var copy = rt.Instantiate(template, new Vector3(5f, 5f, 0f), Quaternion.Identity, null);

        var probe = copy.GetComponent<ContentProbe>()!;
        Assert.Equal("Coin(Clone)", copy.name);
        Assert.Equal((1, 6f, 2f), (probe.count, probe.speed, copy.GetComponent<ContentAnchor>()!.depth));
        Assert.Equal(new[] { "shiny" }, probe.words!);
        Assert.NotSame(template.GetComponent<ContentProbe>()!.words, probe.words);
        // Spark sits 0.5 above its parent, so 5 + 0.5 gives y 5.5. This also proves the rotation
        // was replaced: with the template's 10 degrees, Spark would swing about 0.09 to the left.
        Assert.Equal(new Vector3(5f, 5.5f, 0f), copy.transform.Find("Spark")!.position, new Vector3Comparer());
        Assert.True(probe.isActiveAndEnabled);
        Assert.False(template.GetComponent<ContentProbe>()!.isActiveAndEnabled);
    }

    [Fact]
    public void APrototypeIsBuiltOnceAndNeverJoinsTheScene()
    {
        using var content = new ContentFolder().Template("Coin", Coin);
        // The runtime exists before the template is fetched, so a prototype that joined the scene
        // would show up in its objects.
        var rt = new Runtime { Assets = content.Assets };

        var first = content.Assets.Templates.Get("Coin");

        Assert.Same(first, content.Assets.Templates.Get("Coin"));
        Assert.Empty(rt.Objects);
        Assert.Null(rt.FindObjectOfType<ContentProbe>());
    }

    [Fact]
    public void TemplatesNestInsideTemplatesAndDeriveFromThem()
    {
        // Purse refers to its own child by a path that starts at the template's name. GoldCoin has
        // "template" at its root, so it is a Coin with changes, not a parent holding one.
        using var content = new ContentFolder()
            .Template("Coin", Coin)
            .Template("Purse", """
                components:
                  - ContentProbe: { target: /Purse/Left }
                children:
                  - { template: Coin, name: Left, at: [-1, 0] }
                  - { template: Coin, name: Right, at: [1, 0], set: { ContentProbe: { count: 9 } } }
                """)
            .Template("GoldCoin", "template: Coin\nset:\n  ContentProbe: { count: 50 }\n");

        var purse = content.Assets.Templates.Get("Purse");
        var gold = content.Assets.Templates.Get("GoldCoin");

        var left = purse.transform.Find("Left")!;
        Assert.Same(left.gameObject, purse.GetComponent<ContentProbe>()!.target);
        // "at" replaces the position [1, 2] from Coin instead of adding to it.
        Assert.Equal(new Vector3(-1f, 0f, 0f), left.localPosition);
        Assert.Equal(9, purse.transform.Find("Right")!.gameObject.GetComponent<ContentProbe>()!.count);
        Assert.NotNull(purse.transform.Find("Right/Spark"));
        // The derived template takes its own name and count, and inherits speed 6 from Coin.
        Assert.Equal(("GoldCoin", 50, 6f), (gold.name, gold.GetComponent<ContentProbe>()!.count, gold.GetComponent<ContentProbe>()!.speed));
    }

    [Fact]
    public void ACopyTakesChildrenOfItsOwnAfterTheTemplatesChildren()
    {
        using var content = new ContentFolder()
            .Template("Coin", Coin)
            .Template("Purse", """
                children:
                  - template: Coin
                    children:
                      - { name: Tassel, components: [{ ContentProbe: { target: /Purse/Coin/Spark } }] }
                """)
            .Scene("S", """
                objects:
                  - template: Coin
                    name: Lucky
                    children:
                      - name: Glow
                        components:
                          - ContentProbe: { target: /Lucky/Spark, anchor: /Lucky }
                      - { template: Coin, name: Twin, at: [0, 2] }
                  - template: Purse
                """);

        var rt = content.Load("S");

        var lucky = rt.FindByPath("/Lucky")!;
        Assert.Equal(new[] { "Spark", "Glow", "Twin" }, Enumerable.Range(0, lucky.transform.childCount).Select(i => lucky.transform.GetChild(i).name));
        // Objects are listed parent first, then each child with its whole subtree, so the last
        // Spark is the one under Twin.
        Assert.Equal(new[] { "Lucky", "Spark", "Glow", "Twin", "Spark" }, rt.Objects.Take(5).Select(o => o.name));
        var glow = rt.FindByPath("/Lucky/Glow")!.GetComponent<ContentProbe>()!;
        Assert.Same(rt.FindByPath("/Lucky/Spark"), glow.target);
        // The path names an object, but the anchor field receives the ContentAnchor component on
        // it.
        Assert.Same(lucky.GetComponent<ContentAnchor>(), glow.anchor);
        Assert.Equal(new Vector3(0f, 2f, 0f), rt.FindByPath("/Lucky/Twin")!.transform.localPosition);
        // Inside a template the added children refer within the template, and every copy of it gets them.
        var tassel = rt.FindByPath("/Purse/Coin/Tassel")!.GetComponent<ContentProbe>()!;
        Assert.Same(rt.FindByPath("/Purse/Coin/Spark"), tassel.target);
        var copy = rt.Instantiate(content.Assets.Templates.Get("Purse"), Vector3.Zero, Quaternion.Identity, null);
        // The reference must lead to the new copy's own Spark, not to the one in the scene or in
        // the template.
        Assert.Same(copy.transform.Find("Coin/Spark")!.gameObject, copy.transform.Find("Coin/Tassel")!.GetComponent<ContentProbe>()!.target);
    }

    /// <summary>
    /// Compares world positions that went through float arithmetic, where exact equality could fail
    /// on the last digits.
    /// </summary>
    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        const float Tolerance = 1e-5f;
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < Tolerance;
        /// <summary>
        /// Vectors within tolerance can have different hashes of their own, so one constant keeps
        /// equal values on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
