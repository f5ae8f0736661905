// Two component classes with one simple name, so content naming "Twin" is ambiguous.

namespace Clawhook.Engine.Tests.Content.Left
{
    public sealed class Twin : Component { }
}

namespace Clawhook.Engine.Tests.Content.Right
{
    public sealed class Twin : Component { }
}
