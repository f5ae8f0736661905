using System.Runtime.CompilerServices;

namespace Clawhook.Engine;

/// <summary>
/// Room a store makes when it opens for keys it does not hold yet: a new player's first coin, floor
/// and record are written in play, and a new int key takes one of these boxes (and a slot the store's
/// table already has) instead of new memory. Past the room a new key boxes its int as usual.
/// </summary>
internal sealed class SpareBoxes
{
    /// <summary>New keys kept ready: far more than one run of play writes.</summary>
    internal const int Room = 32;

    readonly object?[] boxes = new object?[Room];
    int left = Room;

    internal SpareBoxes()
    {
        for (int i = 0; i < Room; i++) boxes[i] = 0;
    }

    /// <summary>A box of its own holding the value.</summary>
    internal object Holding(int value)
    {
        if (left == 0) return value;
        var box = boxes[--left]!;
        boxes[left] = null;
        Unsafe.Unbox<int>(box) = value;
        return box;
    }
}
