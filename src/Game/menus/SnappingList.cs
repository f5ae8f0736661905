namespace Clawhook.Game;

/// <summary>
/// A scroll view's content holding a row of panels copied from templates: it scrolls freely while
/// dragged and, once let go and slower than <see cref="SnapSpeedLimit"/>, glides to the panel nearest
/// its rest position; every panel is scaled by its distance from rest, so the centred one is largest.
/// The panels are always chained along x; <see cref="SnapScroll"/> pages along x, <see cref="MapScroll"/>
/// along y. Each keeps its own class-wide selection and drag flag.
/// </summary>
public abstract class SnappingList : Behaviour
{
    /// <summary>Layout units per second: faster than this the list is still flying and does not snap.</summary>
    const float SnapSpeedLimit = 400f;

    /// <summary>Scale targets: a panel at rest aims at the largest, a far one at the smallest.</summary>
    const float NearScale = 1f, FarScale = 0.5f, ScaleLift = 0.2f;

    public int panCount;
    public int panOffset;
    public float snapSpeed;
    public float scaleOffset;
    public float scaleSpeed;
    public GameObject[] panTemplates = Array.Empty<GameObject>();
    public ScrollRect? scrollRect;

    GameObject[] instPans = Array.Empty<GameObject>();
    Vector2[] pansPos = Array.Empty<Vector2>();
    Vector2[] pansScale = Array.Empty<Vector2>();
    RectTransform? contentRect;
    Vector2 contentVector;

    /// <summary>0 pages along x, 1 along y.</summary>
    protected abstract int Axis { get; }

    protected abstract int SelectedPanel { get; set; }

    protected abstract bool Dragged { get; set; }

    /// <summary>The scene calls this with true as a drag begins and with false as it ends.</summary>
    public void Scrolling(bool scroll)
    {
        Dragged = scroll;
        if (scroll && scrollRect is not null) scrollRect.inertia = true;
    }

    public override void Start()
    {
        contentRect = GetComponent<RectTransform>();
        instPans = new GameObject[panCount];
        pansPos = new Vector2[panCount];
        pansScale = new Vector2[panCount];
        for (int i = 0; i < panCount; i++) instPans[i] = Instantiate(panTemplates[i], transform);
        for (int i = 1; i < panCount; i++)
        {
            var pan = instPans[i].transform;
            float width = panTemplates[i].GetComponent<RectTransform>()?.rect.width ?? 0f;
            float x = instPans[i - 1].transform.localPosition.X + width + panOffset;
            pan.localPosition = new Vector3(x, pan.localPosition.Y, 0f);
            pansPos[i] = -new Vector2(pan.localPosition.X, pan.localPosition.Y);
        }
    }

    public override void FixedUpdate()
    {
        if (contentRect is null || panCount == 0) return;
        float at = Along(contentRect.anchoredPosition);
        bool dragged = Dragged;
        if ((at >= Along(pansPos[0]) && !dragged) || (at <= Along(pansPos[panCount - 1]) && dragged)) InertiaOff();
        ScalePanels(at);
        float speed = scrollRect is null ? 0f : MathF.Abs(Along(scrollRect.velocity));
        if (speed < SnapSpeedLimit && !dragged) InertiaOff();
        if (speed > SnapSpeedLimit || dragged) return;
        Snap(at);
    }

    void ScalePanels(float at)
    {
        float best = float.MaxValue;
        float step = Time.fixedDeltaTime;
        for (int i = 0; i < panCount; i++)
        {
            float distance = MathF.Abs(at - Along(pansPos[i]));
            if (distance < best)
            {
                SelectedPanel = i;
                best = distance;
            }
            float target = ScaleTarget(distance, scaleOffset, panOffset);
            var pan = instPans[i].transform;
            float scale = Mathf.SmoothStep(pan.localScale.X, target, scaleSpeed * step);
            pansScale[i] = new Vector2(scale, scale);
            pan.localScale = new Vector3(pansScale[i].X, pansScale[i].Y, 0f);
        }
    }

    /// <summary>The scale a panel aims at from its distance to rest (layout units).</summary>
    public static float ScaleTarget(float distance, float scaleOffset, int panOffset)
    {
        float s = distance == 0f ? NearScale : Mathf.Clamp(scaleOffset * panOffset / distance, FarScale, NearScale);
        return s + ScaleLift;
    }

    void Snap(float at)
    {
        float goal = Along(pansPos[SelectedPanel]);
        float moved = Mathf.SmoothStep(at, goal, snapSpeed * Time.fixedDeltaTime);
        if (Axis == 0) contentVector.X = moved;
        else contentVector.Y = moved;
        contentRect!.anchoredPosition = contentVector;
    }

    void InertiaOff()
    {
        if (scrollRect is not null) scrollRect.inertia = false;
    }

    float Along(Vector2 v) => Axis == 0 ? v.X : v.Y;
}
