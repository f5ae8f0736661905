using Clawhook.Engine;

namespace Clawhook.Desktop.Rendering;

/// <summary>
/// The frame's world renderers in drawing order: sorting layer, then order in the layer, then
/// atlas page, then creation. Grouping equal orders by page is what lets thousands of sprites
/// from a few pages go out in a handful of calls; within a page, older renderers draw first.
/// </summary>
internal sealed class DrawList
{
    const int OrderBits = 16, PageBits = 12, CreationBits = 32;
    const int OrderBias = 1 << (OrderBits - 1);

    DrawItem[] items = new DrawItem[1024];
    int count;

    public int Count => count;
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);

    public void Clear() => count = 0;

    public void Add(Component source, string sortingLayer, int sortingOrder, AtlasPage page)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = new DrawItem(Key(sortingLayer, sortingOrder, page.Id, source.order), source, page);
    }

    public void Sort() => items.AsSpan(0, count).Sort(ByKey);

    /// <summary>Where the sorted items of the layer drawn over the canvas begin.</summary>
    public int OverlayStart()
    {
        ulong first = (ulong)SortingLayers.OverlayIndex << LayerShift;
        int i = count;
        while (i > 0 && items[i - 1].Key >= first) i--;
        return i;
    }

    const int LayerShift = OrderBits + PageBits + CreationBits;

    static ulong Key(string layer, int order, int page, long creation)
    {
        ulong layerPart = (ulong)SortingLayers.IndexOf(layer);
        ulong orderPart = (ulong)Math.Clamp(order + OrderBias, 0, (1 << OrderBits) - 1);
        ulong pagePart = (ulong)Math.Min(page, (1 << PageBits) - 1);
        ulong creationPart = (ulong)creation & ((1UL << CreationBits) - 1);
        return layerPart << LayerShift
             | orderPart << (PageBits + CreationBits)
             | pagePart << CreationBits
             | creationPart;
    }

    // One delegate for good: sorting by a comparer object would box it and wrap its method in a new delegate every frame.
    static readonly Comparison<DrawItem> ByKey = static (x, y) => x.Key.CompareTo(y.Key);
}
