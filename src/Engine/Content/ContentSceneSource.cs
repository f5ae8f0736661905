namespace Clawhook.Engine;

/// <summary>
/// Scenes from content/scenes/&lt;name&gt;.yaml: <c>gravity: [x, y]</c> and a list of <c>objects:</c>.
/// Their order is content/scenes/order.yaml (a list of names) when it exists, else the files alphabetically.
/// </summary>
public sealed class ContentSceneSource : ISceneSource
{
    const string Folder = "scenes";
    const string OrderName = "order";
    static readonly string[] sceneKeys = { "gravity", "objects" };
    static readonly Vector2 defaultGravity = new(0f, -9.81f);

    readonly AssetRegistry assets;
    readonly Dictionary<string, ScenePlan> plans = new();

    public IReadOnlyList<string> SceneNames { get; }

    /// <summary>
    /// Reads the scene order at once, so a bad order file stops the game before it starts, and the
    /// rest of the content in the background, so the first switch to a scene finds its files parsed.
    /// </summary>
    public ContentSceneSource(AssetRegistry assets)
    {
        this.assets = assets;
        SceneNames = ReadOrder();
        ContentFile.ReadAhead(assets, Folder, "templates", "animations", "art");
    }

    public bool Exists(string name) =>
        name != OrderName && ContentFile.IsPlainName(name) && ContentFile.Exists(assets, FileOf(name));

    /// <summary>Builds the scene's stored trees from its plan, which is read from the file on the first switch to it.</summary>
    public IPreparedScene Prepare(string name)
    {
        var plan = Plan(name);
        var scope = ReferenceScope.ForScene();
        var target = new BuildTarget(assets, scope, new List<GameObject>());
        foreach (var root in plan.Roots) scope.AddRoot(root.Build(target, parent: null));
        scope.ResolveAll(assets.Templates);
        return new PreparedScene(plan.Gravity, target.Made, () => (PreparedScene)Prepare(name));
    }

    ScenePlan Plan(string name)
    {
        if (plans.TryGetValue(name, out var known)) return known;
        if (!Exists(name)) throw new ContentException(FileOf(name), 0, 0, $"there is no scene named '{name}'");
        var file = ContentFile.Read(assets, FileOf(name));
        var map = file.Mapping(file.Root ?? throw new ContentException(file.Name, 1, 1, "the scene is empty"), "a scene");
        var reader = new TreeReader(file, assets, Array.Empty<string>());
        var gravity = defaultGravity;
        var roots = new List<ObjectPlan>();
        foreach (var (key, _, value) in file.Entries(map, "a scene", sceneKeys))
        {
            if (ContentFile.IsNull(value)) continue;
            if (key == "gravity") gravity = (Vector2)new ValueReader(file, assets).Plain(value, typeof(Vector2), "gravity");
            else foreach (var node in file.Sequence(value, "objects").Children) roots.Add(reader.Read(node));
        }
        return plans[name] = new ScenePlan(gravity, roots.ToArray());
    }

    IReadOnlyList<string> ReadOrder()
    {
        if (!ContentFile.Exists(assets, FileOf(OrderName)))
            return ContentFile.List(assets, Folder).Where(n => n != OrderName).ToArray();
        var file = ContentFile.Read(assets, FileOf(OrderName));
        var list = file.Sequence(file.Root ?? throw new ContentException(file.Name, 1, 1, "the scene order is empty"), "the scene order");
        var names = new List<string>();
        foreach (var item in list.Children)
        {
            var name = file.Text(item, "a scene name");
            if (!Exists(name)) throw file.Error(item, $"there is no scene named '{name}' ({FileOf(name)})");
            if (names.Contains(name)) throw file.Error(item, $"scene '{name}' is listed twice");
            names.Add(name);
        }
        return names;
    }

    static string FileOf(string name) => $"{Folder}/{name}.yaml";

    /// <summary>A scene file read and checked: its gravity and the plans of its root objects.</summary>
    sealed record ScenePlan(Vector2 Gravity, ObjectPlan[] Roots);
}
