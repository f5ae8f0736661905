namespace Clawhook.Engine;

/// <summary>How a rigid body moves: by the simulation, only by its own velocity and code, or not at all.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts; collides with everything.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity and by code; pushes dynamic bodies and is never pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself.</summary>
    Static,
}
