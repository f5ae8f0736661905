namespace Clawhook.Game;

/// <summary>Pans the camera sideways under a dragging finger: dragging left moves the view right.</summary>
public sealed class CameraControl : Behaviour
{
    const int FrameRate = 60;

    /// <summary>World units per pixel of finger movement.</summary>
    public float speed = 0.1f;

    public override void Start() => Application.targetFrameRate = FrameRate;

    // Only the first finger counts; the mouse does not.
    public override void Update()
    {
        if (Input.touchCount == 0) return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Moved) return;
        transform.Translate(-touch.deltaPosition.X * speed, 0f, 0f);
    }
}
