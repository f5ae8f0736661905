namespace Clawhook.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> acts on the velocity.</summary>
public enum ForceMode2D
{
    /// <summary>A continuous force: adds force / mass x the next step's duration, summed over all calls between two steps.</summary>
    Force,
    /// <summary>An impulse: adds impulse / mass to the velocity at once.</summary>
    Impulse,
}
