namespace Clawhook.Game;

/// <summary>Spins the object about its own z axis by a fixed step every frame.</summary>
public sealed class RotateCat : Behaviour
{
    /// <summary>Degrees per frame, not per second.</summary>
    public int speed = -2;

    public override void Update() => transform.Rotate(Vector3.UnitZ, speed);
}
