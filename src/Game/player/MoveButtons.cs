namespace Clawhook.Game;

/// <summary>Touch movement: a finger in the bottom strip pushes the cat towards its half of the screen.</summary>
public sealed class MoveButtons : Behaviour
{
    /// <summary>The strip's height is the screen width divided by this, not a share of the height.</summary>
    const float StripWidthRatio = 4.5f;

    /// <summary>The cat's art is made at this horizontal scale.</summary>
    const float ArtScale = 0.46f;

    const float Push = 30f;

    public float moveSpeed = 300f;
    public GameObject? player;
    Rigidbody2D? playerBody;
    float ScreenWidth;
    Transform? theScale;

    public override void Update()
    {
        if (playerBody.IsMissing()) SearchPlayer();
        // The view changes size with the window (a resize, full screen): the strip follows it.
        ScreenWidth = Screen.width;
        float strip = ScreenWidth / StripWidthRatio;
        float middle = ScreenWidth * 0.5f;
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var p = touches[i].position;
            if (p.X > middle && p.Y < strip)
            {
                MovePlayer(Push);
                Face(-ArtScale);
            }
            if (p.X < middle && p.Y < strip)
            {
                MovePlayer(-Push);
                Face(ArtScale);
            }
        }
    }

    public void SearchPlayer()
    {
        player = GameObject.FindWithTag("Player");
        playerBody = player?.GetComponent<Rigidbody2D>();
        theScale = player?.transform;
    }

    public void MovePlayer(float horizontalInput)
    {
        if (playerBody.IsMissing()) return;
        playerBody!.AddForce(new Vector2(moveSpeed * horizontalInput * Time.deltaTime, 0f));
    }

    void Face(float scaleX)
    {
        if (theScale.IsMissing()) return;
        var s = theScale!.localScale;
        theScale.localScale = new Vector3(scaleX, s.Y, s.Z);
    }
}
