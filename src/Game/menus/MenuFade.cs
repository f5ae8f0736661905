namespace Clawhook.Game;

/// <summary>
/// The main menu's dark cover: from the first touch on it turns white-tinted (the picture itself is
/// dark) and loses 0.005 alpha every frame, whatever the frame time and whether or not the finger stays.
/// </summary>
public sealed class MenuFade : Behaviour
{
    /// <summary>Alpha lost per frame.</summary>
    const float FadePerFrame = 0.005f;

    /// <summary>The red, green and blue the cover is set to: far past full intensity, so saturated white.</summary>
    const float Saturated = 255f;

    SpriteRenderer? BlackImg;
    bool fade;

    public override void Start() => BlackImg = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        if (Input.GetMouseButton(0) || Input.touchCount > 0) fade = true;
        if (!fade || BlackImg.IsMissing()) return;
        var alpha = BlackImg!.color.a;
        BlackImg.color = new Color(Saturated, Saturated, Saturated, alpha - FadePerFrame);
    }
}
