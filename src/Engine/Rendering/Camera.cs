namespace Clawhook.Engine;

/// <summary>
/// An orthographic camera looking along its +z axis. It shows 2 × <see cref="orthographicSize"/>
/// world units of height and <see cref="aspect"/> times that of width; the screen is the 9:16
/// view in pixels from its bottom-left.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>World units in front of and behind the camera that are still drawn: a flat game wants no clipping.</summary>
    public const float DepthRange = 1000f;

    /// <summary>Half the visible height, in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>What shows where nothing is drawn.</summary>
    public Color backgroundColor = new(0.11f, 0.09f, 0.16f);

    float? aspectOverride;

    /// <summary>Width over height; follows the screen unless set (setting 0 follows the screen again).</summary>
    public float aspect
    {
        get => aspectOverride ?? ScreenAspect();
        set => aspectOverride = value > 0f ? value : null;
    }

    /// <summary>The first live camera, in creation order, on an active object tagged "MainCamera"; or null.</summary>
    public static Camera? main
    {
        get
        {
            var objects = Runtime.Current.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (o.tag != MainCameraTag || !o.activeInHierarchy) continue;
                var components = o.Components;
                for (int j = 0; j < components.Count; j++)
                    if (components[j] is Camera { isActiveAndEnabled: true } camera) return camera;
            }
            return null;
        }
    }

    // A camera draws into the whole view, so its pixel size is the view's.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "a camera's own size in the API")]
    public int pixelWidth => Runtime.Current.Input.screenWidth;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "a camera's own size in the API")]
    public int pixelHeight => Runtime.Current.Input.screenHeight;

    /// <summary>
    /// A screen point (pixels from the bottom-left; z = world units in front of the camera) to
    /// the world. The camera's rotation counts, its scale does not.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var half = HalfExtents();
        var local = new Vector3(
            (screen.X / PixelsOrOne(pixelWidth) * 2f - 1f) * half.X,
            (screen.Y / PixelsOrOne(pixelHeight) * 2f - 1f) * half.Y,
            screen.Z);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }

    /// <summary>A world point to the screen: pixels from the bottom-left, z = its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var half = HalfExtents();
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        return new Vector3(
            (local.X / half.X + 1f) * 0.5f * pixelWidth,
            (local.Y / half.Y + 1f) * 0.5f * pixelHeight,
            local.Z);
    }

    /// <summary>The ray from the camera's plane through a screen point, along the camera's view.</summary>
    public Ray ScreenPointToRay(Vector3 screen) =>
        new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f)), transform.forward);

    /// <summary>
    /// World to clip space (x and y in −1..1 across the view, z in 0..1 over ±<see cref="DepthRange"/>
    /// units), in the row-vector convention: clip = world × matrix.
    /// </summary>
    public Matrix4x4 worldToClipMatrix
    {
        get
        {
            var half = HalfExtents();
            var cameraPlacement = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(cameraPlacement, out var view);
            var projection = new Matrix4x4(
                1f / half.X, 0f, 0f, 0f,
                0f, 1f / half.Y, 0f, 0f,
                0f, 0f, 0.5f / DepthRange, 0f,
                0f, 0f, 0.5f, 1f);
            return view * projection;
        }
    }

    Vector2 HalfExtents() => new(orthographicSize * aspect, orthographicSize);

    static float PixelsOrOne(int pixels) => pixels > 0 ? pixels : 1;

    static float ScreenAspect()
    {
        var input = Runtime.Current.Input;
        return input.screenHeight > 0 ? (float)input.screenWidth / input.screenHeight : 1f;
    }
}
