namespace Clawhook.Game;

/// <summary>A wheel that spins about its pivot at the rate the scene gives it.</summary>
public sealed class RotatePovorot : Behaviour
{
    /// <summary>Degrees per second, counter-clockwise; 0 unless the scene sets it.</summary>
    public int speed;

    public override void Update() => transform.Rotate(Vector3.UnitZ, speed * Time.deltaTime);
}
