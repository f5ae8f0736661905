namespace Clawhook.Game;

/// <summary>
/// How the wizard's beams turn: drawn pointing down from their pivot, they swing towards a point by
/// spherical interpolation with fraction speed × frame time, and they last 1 s from their first frame.
/// </summary>
public static class BeamAim
{
    /// <summary>A beam at no rotation points straight down, a quarter turn from the angle's zero.</summary>
    const float DownOffset = 90f;

    public const float LifeSeconds = 1f;

    public static void SwingTowards(Transform beam, Vector3 point, float speed)
    {
        float angle = Motion.AngleTowards(beam.position, point) + DownOffset;
        beam.rotation = Motion.Slerp(beam.rotation, Motion.AngleAxisZ(angle), speed * Time.deltaTime);
    }
}
