namespace Clawhook.Game;

/// <summary>Rises slowly on its own from the player's first touch on, whatever the cat does.</summary>
public sealed class AutoCamera : Behaviour
{
    const int FrameRate = 60;

    /// <summary>World units per frame, not per second: 0.6 units a second at 60 frames a second.</summary>
    const float RisePerFrame = 0.01f;

    bool up;

    public override void Start() => Application.targetFrameRate = FrameRate;

    public override void Update()
    {
        if (Input.GetMouseButton(0)) up = true;
        if (up) transform.position += new Vector3(0f, RisePerFrame, 0f);
    }
}
