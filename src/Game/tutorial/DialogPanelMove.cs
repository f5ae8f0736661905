namespace Clawhook.Game;

/// <summary>Holds the dialog panel on the screen, and slides it out to the left once the camera follows the cat.</summary>
public sealed class DialogPanelMove : Behaviour
{
    /// <summary>Layout units per second back onto the screen, and out of it.</summary>
    float speed = 550f;
    float speed2 = 300f;

    /// <summary>Layout units left of the middle where the panel is out of sight.</summary>
    const float OutX = -1000f;

    Vector2 StartPos;
    Vector2 EndPos;

    public override void Start()
    {
        float y = transform.localPosition.Y;
        StartPos = new Vector2(0f, y);
        EndPos = new Vector2(OutX, y);
    }

    public override void Update()
    {
        var p = transform.localPosition.XY();
        var next = Dialog.ActivateCamera
            ? Motion.MoveTowards(p, EndPos, speed2 * Time.deltaTime)
            : Motion.MoveTowards(p, StartPos, speed * Time.deltaTime);
        transform.localPosition = next.XYZ();
    }
}
