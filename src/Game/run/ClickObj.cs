namespace Clawhook.Game;

/// <summary>The floor bonus text: shows a number, drifts upward and sounds; its animation stops the drift at its end.</summary>
public sealed class ClickObj : Behaviour
{
    /// <summary>Upward drift, units per second.</summary>
    const float DriftSpeed = 3f;

    bool move;
    Vector2 VectorMove;
    public AudioSource? FloorBonus;

    public void StartMotion(int scoreIncrease)
    {
        Log.Info("Hello"); // the game's own greeting line, kept as it is
        transform.localPosition = Vector3.Zero;
        var label = GetComponent<Text>();
        if (label is not null) label.SetText($"{scoreIncrease}");
        var local = transform.localPosition;
        VectorMove = new Vector2(local.X, local.Y + DriftSpeed);
        move = true;
        GetComponent<Animation>()?.Play();
        if (!FloorBonus.IsMissing()) FloorBonus!.Play();
    }

    public void StopMotion() => move = false;

    public override void Update()
    {
        if (move) transform.Translate(new Vector3(VectorMove * Time.deltaTime, 0f));
    }
}
