using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>One renderer in the frame's drawing order, with the page its quads come from.</summary>
internal readonly record struct DrawItem(ulong Key, Component Source, AtlasPage Page);
