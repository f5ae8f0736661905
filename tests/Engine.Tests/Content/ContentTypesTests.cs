/*
 * Checks how ContentTypes.Find turns a component name into a class, and the problem text it gives
 * when it can't.
 */
namespace Clawhook.Engine.Tests.Content;

public class ContentTypesTests
{
    /// <summary>
    /// xUnit makes a new instance for each data row, so the same assembly is registered again
    /// before each lookup.
    /// </summary>
    public ContentTypesTests() => ContentTypes.Register(typeof(ContentTypesTests).Assembly);

    [Theory]
    [InlineData("SpriteRenderer", typeof(SpriteRenderer), "")]
    [InlineData("ContentProbe", typeof(ContentProbe), "")]
    [InlineData("Twin", null, "component type 'Twin' is ambiguous: Clawhook.Engine.Tests.Content.Left.Twin, Clawhook.Engine.Tests.Content.Right.Twin")]
    [InlineData("contentprobe", null, "unknown component type 'contentprobe'")]
    [InlineData("Wave", null, "unknown component type 'Wave'")]
    public void ComponentClassesAreFoundBySimpleName(string name, Type? expected, string problem)
    {
        // A name in the wrong case, a class that is not a component and a name two classes share
        // give null and a reason.
        Assert.Equal(expected, ContentTypes.Find(name, out var found));
        Assert.Equal(problem, found);
    }
}
