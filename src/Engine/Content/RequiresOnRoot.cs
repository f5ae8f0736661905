namespace Clawhook.Engine;

/// <summary>
/// On a component field that refers to an object (a GameObject, a component, or a list or array of
/// them): the object the content names there must carry this component. A field that names a
/// template gets the template's root, so a shooter's shot template without a body is refused where
/// the scene or template writes it, not found when the first shot fails to fly.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class RequiresOnRootAttribute : Attribute
{
    public RequiresOnRootAttribute(Type component) => Component = component;

    /// <summary>The component class the named object must carry (a subclass of it will do).</summary>
    public Type Component { get; }
}
