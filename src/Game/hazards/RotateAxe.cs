namespace Clawhook.Game;

/// <summary>An axe or a wheel that spins about its pivot at a rate drawn once; a drawn 0 leaves it still.</summary>
public sealed class RotateAxe : Behaviour
{
    /// <summary>The rate is drawn from this up to but not including <see cref="FastestExclusive"/>.</summary>
    const int Slowest = -3;
    const int FastestExclusive = 3;

    /// <summary>Degrees per second for each step of the drawn rate.</summary>
    const float DegreesPerStep = 30f;

    int speed;

    public override void Start() => speed = Random.Range(Slowest, FastestExclusive);

    public override void Update() => transform.Rotate(Vector3.UnitZ, speed * Time.deltaTime * DegreesPerStep);
}
