using Clawhook.Engine;

namespace Clawhook.Game.Tests.Content;

/// <summary>
/// What every play scene of the content must hold, since a behaviour whose lookup finds nothing
/// silently does nothing: a play scene is one whose "Player" is a cat with a body, which can fall.
/// </summary>
public class PlaySceneTests
{
    /// <summary>The objects the behaviours look up by tag in a play scene.</summary>
    static readonly string[] lookedUp = { "Player", "MainCamera", "ButtonBox", "meter" };

    static string[] SceneNames() =>
        Directory.GetFiles(Path.Combine(GameContent.Root, "scenes"), "*.yaml")
            .Select(Path.GetFileNameWithoutExtension).OfType<string>().Where(n => n != "order").Order().ToArray();

    public static TheoryData<string> Scenes() => new(SceneNames());

    [Fact]
    public void TheLevelsAndTheWorldAndTheShowcaseArePlayScenes()
    {
        var play = SceneNames().Where(IsPlayScene).ToArray();
        Assert.Superset(new HashSet<string> { "Scene1", "S1Level1", "HazardShowcase" }, new HashSet<string>(play));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void APlaySceneHoldsWhatTheBehavioursLookUpAndALethalEdgeJustBelowTheView(string scene)
    {
        if (!IsPlayScene(scene)) return;
        foreach (var tag in lookedUp) Assert.True(GameObject.FindWithTag(tag) is not null, $"{scene} has no object tagged \"{tag}\"");
        var camera = Camera.main;
        Assert.True(camera is not null, $"{scene}: the object tagged \"MainCamera\" has no Camera");

        var edges = camera!.GetComponentsInChildren<BoxCollider2D>().Where(IsLethalEdge).ToArray();
        Assert.True(edges.Length > 0, $"{scene}: nothing lethal rides with the camera below the view");
        var cat = GameObject.FindWithTag("Player")!;
        var box = cat.GetComponent<BoxCollider2D>()!;
        var scale = cat.transform.localScale;
        // Standing or lying on its side the cat is at least this high, so above an edge no further under the view it is partly seen.
        float catLeast = MathF.Min(box.size.X * MathF.Abs(scale.X), box.size.Y * MathF.Abs(scale.Y));
        float viewBottom = camera.transform.position.Y - camera.orthographicSize;
        float halfWidth = camera.orthographicSize * camera.aspect;
        float Top(BoxCollider2D edge) => edge.transform.position.Y + edge.offset.Y + edge.size.Y / 2f;
        bool SpansTheView(BoxCollider2D edge) =>
            MathF.Abs(edge.transform.position.X + edge.offset.X - camera.transform.position.X) + halfWidth <= edge.size.X / 2f;
        Assert.True(edges.Any(e => Top(e) < viewBottom && Top(e) >= viewBottom - catLeast && SpansTheView(e)),
            $"{scene}: no lethal edge across the view with its top within {catLeast} under the view's lower edge at {viewBottom} " +
            $"(tops at {string.Join(", ", edges.Select(Top))})");
    }

    /// <summary>Music follows the scene only from a scene that holds its keeper: the first one made survives every switch.</summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void EverySceneHoldsTheMusicKeeper(string scene)
    {
        GameContent.Play(scene);
        Assert.True(Behaviour.FindObjectOfType<Music>() is not null, $"{scene} places no Music");
    }

    static bool IsPlayScene(string scene)
    {
        GameContent.Play(scene);
        return GameObject.FindWithTag("Player")?.GetComponent<Rigidbody2D>() is not null;
    }

    /// <summary>A solid box with a tag the cat dies of, carried by the camera rather than falling.</summary>
    static bool IsLethalEdge(BoxCollider2D box) =>
        !box.isTrigger && PlayerScript.LethalTags.Contains(box.gameObject.tag)
        && box.GetComponent<Rigidbody2D>() is { bodyType: RigidbodyType2D.Kinematic };
}
