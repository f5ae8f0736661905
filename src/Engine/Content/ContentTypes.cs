using System.Reflection;

namespace Clawhook.Engine;

/// <summary>
/// The component classes content may name, by simple class name ("SpriteRenderer", "PlayerScript").
/// The engine's own assembly is always known; the host registers the game's.
/// </summary>
public static class ContentTypes
{
    static readonly object gate = new();
    static readonly List<Assembly> assemblies = new() { typeof(Component).Assembly };
    static Dictionary<string, List<Type>>? byName;

    public static void Register(Assembly assembly)
    {
        lock (gate)
        {
            if (assemblies.Contains(assembly)) return;
            assemblies.Add(assembly);
            byName = null;
        }
    }

    /// <summary>The component class of that name, or null with the reason: none or several have it.</summary>
    public static Type? Find(string name, out string problem)
    {
        problem = "";
        var index = Index();
        if (!index.TryGetValue(name, out var types))
        {
            problem = $"unknown component type '{name}'";
            return null;
        }
        if (types.Count > 1)
        {
            problem = $"component type '{name}' is ambiguous: {string.Join(", ", types.Select(t => t.FullName).Order(StringComparer.Ordinal))}";
            return null;
        }
        return types[0];
    }

    /// <summary>
    /// Gets every component class ready to be made from content: its members looked up and its
    /// constructor and frame calls compiled, so the first scene that names it does not wait for that.
    /// Safe on any thread: nothing is run.
    /// </summary>
    internal static void Prepare()
    {
        foreach (var types in Index().Values)
            foreach (var type in types)
            {
                if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is not { } constructor) continue;
                ContentMembers.Find(type, "");
                System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
                foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                        System.Runtime.CompilerServices.RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
    }

    static Dictionary<string, List<Type>> Index()
    {
        lock (gate)
        {
            if (byName is not null) return byName;
            var index = new Dictionary<string, List<Type>>();
            foreach (var assembly in assemblies)
                foreach (var type in assembly.GetTypes())
                {
                    if (!typeof(Component).IsAssignableFrom(type) || type.IsGenericTypeDefinition) continue;
                    if (!index.TryGetValue(type.Name, out var list)) index[type.Name] = list = new List<Type>();
                    list.Add(type);
                }
            return byName = index;
        }
    }
}
