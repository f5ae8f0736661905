namespace Clawhook.Game;

/// <summary>
/// A short line on the screen from the game services ("not signed in"): its panel is shown with
/// the text for a few seconds of real time, so it also shows while the game is paused. The object
/// carrying it stays active (lookups find only active objects); the panel under it comes and goes.
/// </summary>
public sealed class ServicesNotice : Behaviour
{
    /// <summary>Seconds of real time the notice stays up.</summary>
    public float showFor = 2.5f;
    public GameObject? panel;
    public Text? label;

    float left;

    /// <summary>Shows the text on the scene's notice; a scene without one only logs it.</summary>
    public static void Show(string text)
    {
        Log.Info(text);
        var notice = FindObjectOfType<ServicesNotice>();
        if (notice is null) return;
        notice.left = notice.showFor;
        if (!notice.label.IsMissing()) notice.label!.text = text;
        if (!notice.panel.IsMissing()) notice.panel!.SetActive(true);
    }

    public override void Update()
    {
        if (left <= 0f) return;
        left -= Time.unscaledDeltaTime;
        if (left <= 0f && !panel.IsMissing()) panel!.SetActive(false);
    }
}
