using System.Collections;
using System.Reflection;
using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The atlas pages a scene can show: those of every sprite its objects hold, active or not, in
/// renderers, pictures, animation frames and behaviours' fields, and the same of every template
/// those fields name (a spawner's coins, a rope's nodes), followed to the end. What code loads by
/// name at run time is not seen; such a page still loads on first use. The scene's own objects'
/// pages alone are what its frames draw together; those only its templates hold may never show
/// (the cats nobody chose). The same walk finds the labels the scene can show, for their glyphs.
/// </summary>
internal sealed class ScenePages
{
    static readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();

    readonly HashSet<string> pages = new(StringComparer.Ordinal);
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly Stack<GameObject> toVisit = new();
    bool followObjects = true;
    List<Text>? labels;

    /// <summary>The pages of the scene now in the engine, by file name; its labels and its templates' go into <paramref name="labels"/>.</summary>
    public static IReadOnlyCollection<string> Of(Runtime runtime, List<Text>? labels = null)
    {
        var walk = new ScenePages { labels = labels };
        foreach (var obj in runtime.Objects) walk.Visit(obj);
        walk.Drain();
        return walk.pages;
    }

    /// <summary>
    /// The pages the scene's objects hold themselves, no template followed, the most used first:
    /// by how many of their components hold a sprite of the page, then by name.
    /// </summary>
    public static IReadOnlyCollection<string> OwnOf(Runtime runtime)
    {
        var walk = new ScenePages { followObjects = false };
        var holders = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var obj in runtime.Objects)
            foreach (var component in obj.Components)
            {
                // Each component walks its animations afresh: many coins share one.
                walk.pages.Clear();
                walk.seen.Clear();
                walk.Holdings(component);
                foreach (var page in walk.pages) holders[page] = holders.GetValueOrDefault(page) + 1;
            }
        return holders.OrderByDescending(h => h.Value).ThenBy(h => h.Key, StringComparer.Ordinal).Select(h => h.Key).ToList();
    }

    void Drain()
    {
        while (toVisit.Count > 0)
        {
            var obj = toVisit.Pop();
            foreach (var component in obj.Components)
            {
                if (component is Text label) labels?.Add(label);
                Holdings(component);
            }
            for (int i = 0; i < obj.transform.childCount; i++) Visit(obj.transform.GetChild(i).gameObject);
        }
    }

    void Visit(GameObject obj)
    {
        if (!obj.IsMissing() && seen.Add(obj)) toVisit.Push(obj);
    }

    void Holdings(Component component)
    {
        foreach (var field in FieldsOf(component.GetType())) Value(field.GetValue(component));
    }

    void Value(object? value)
    {
        switch (value)
        {
            case null: return;
            case Sprite { page.Length: > 0 } sprite: pages.Add(sprite.page); return;
            case GameObject obj when followObjects: Visit(obj); return;
            case Component c when followObjects && !c.IsMissing(): Visit(c.gameObject); return;
            case AnimatorController controller when seen.Add(controller):
                foreach (var state in controller.states) Value(state);
                return;
            case AnimationClip clip when seen.Add(clip):
                foreach (var frame in clip.frames) Value(frame);
                return;
            case IEnumerable items and not string:
                foreach (var item in items) Value(item);
                return;
        }
    }

    /// <summary>The public fields of a kind of component that can hold a sprite, an animation or an object.</summary>
    static FieldInfo[] FieldsOf(Type type)
    {
        lock (fieldsByType)
        {
            if (!fieldsByType.TryGetValue(type, out var fields))
                fieldsByType[type] = fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => CanHold(f.FieldType)).ToArray();
            return fields;
        }
    }

    static bool CanHold(Type type)
    {
        if (type.IsArray) return CanHold(type.GetElementType()!);
        if (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type))
            return type.GetGenericArguments().Any(CanHold);
        return type == typeof(Sprite) || type == typeof(AnimatorController) || type == typeof(AnimationClip)
            || type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type);
    }
}
