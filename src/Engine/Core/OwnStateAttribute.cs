namespace Clawhook.Engine;

/// <summary>
/// A component's own running state, never taken from a template: a new copy starts with the
/// field's default (its <c>OnCopied</c> sets what it needs), and a copy reused from a pool keeps
/// its own, so what it built for its own components (an animator's bindings) is not built again.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class OwnStateAttribute : Attribute;

/// <summary>
/// An array of plain values that grows in use (a line's points): a reused copy keeps its own when
/// it is at least as long as the template's, with the template's values written in and the rest
/// cleared, which reads the same as a new copy of the template's array.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class GrowingBufferAttribute : Attribute;
