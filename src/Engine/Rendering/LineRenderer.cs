namespace Clawhook.Engine;

/// <summary>
/// A polyline through a list of points, drawn as a strip whose width and colour run from the
/// first point to the last; a sprite is stretched along it, a plain strip without one. The rope
/// from the hook to the cat is one.
/// </summary>
public sealed class LineRenderer : Renderer
{
    [GrowingBuffer] Vector3[] points = new Vector3[2];
    int count = 2;

    /// <summary>Points are in world space; otherwise in the object's own space.</summary>
    public bool useWorldSpace = true;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public float widthMultiplier = 1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;

    /// <summary>Points in use; growing keeps the old points and adds points at the origin.</summary>
    public int positionCount
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            if (count > points.Length) Array.Resize(ref points, Math.Max(count, points.Length * 2));
            for (int i = count; i < points.Length; i++) points[i] = Vector3.Zero;
        }
    }

    /// <summary>Room for that many points, made ahead so that a line growing in play makes no garbage; the points in use stay.</summary>
    public void ReservePositions(int room)
    {
        if (room > points.Length) Array.Resize(ref points, room);
    }

    /// <summary>The points as scene data writes them; setting sets the count too.</summary>
    public Vector3[] positions
    {
        get => points[..count];
        set => SetPositions(value);
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count)
        {
            Log.Error($"LineRenderer.SetPosition index {index} out of bounds (positionCount {count})");
            return;
        }
        points[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    public void SetPositions(Vector3[] newPoints)
    {
        positionCount = newPoints.Length;
        Array.Copy(newPoints, points, newPoints.Length);
    }

    /// <summary>Point i in world space, whichever space the line keeps its points in.</summary>
    public Vector3 WorldPoint(int index) =>
        useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    /// <summary>Width at a fraction 0..1 of the way along the points.</summary>
    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t) * widthMultiplier;

    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);

    public override bool hasSomethingToDraw => count >= 2;
}
