namespace Clawhook.Engine;

/// <summary>Axes a rigid body may not move along or turn about; a frozen axis keeps its position and a zero velocity through every step.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezeAll = FreezePositionX | FreezePositionY | FreezeRotation,
}
