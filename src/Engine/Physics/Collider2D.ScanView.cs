namespace Clawhook.Engine;

// What the trigger scan keeps of the shape between scans, so that a shape in many pairs is looked
// at once per scan and a pair of shapes that stayed as they were is not tested again.
public abstract partial class Collider2D
{
    /// <summary>The shape as the trigger scan last saw it, and whether the shape itself changed since (a rebuild or a reshape).</summary>
    ShapeView scanView;
    bool reshaped = true;

    /// <summary>The shape as the trigger scan sees it in the given scan, looked at once per scan.</summary>
    internal ref ShapeView LookForScan(int scan)
    {
        scanView.Look(fixture!, scan, reshaped);
        reshaped = false;
        return ref scanView;
    }
}
