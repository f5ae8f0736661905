namespace Clawhook.Game;

/// <summary>Slides the dead panel down onto the screen from where it stands when it is first shown.</summary>
public sealed class DeadPanelAnim : Behaviour
{
    /// <summary>Layout units the panel slides down.</summary>
    const float SlideDistance = 1300f;

    /// <summary>Layout units per second: the slide takes 0.52 s.</summary>
    const float speed = 2500f;

    Vector2 EndPos;

    /// <summary>Runs the first time the panel is shown, not when the scene starts with it hidden.</summary>
    public override void Start()
    {
        var p = transform.localPosition;
        EndPos = new Vector2(p.X, p.Y - SlideDistance);
    }

    public override void Update()
    {
        var p = transform.localPosition;
        var next = Motion.MoveTowards(p.XY(), EndPos, speed * Time.deltaTime);
        transform.localPosition = next.XYZ(p.Z);
    }
}
