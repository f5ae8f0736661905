namespace Clawhook.Engine;

/// <summary>The turn a hinge allows its body against the connected one, in degrees (counter-clockwise positive) from where they stood when connected.</summary>
public struct JointAngleLimits2D
{
    public float min;
    public float max;

    public JointAngleLimits2D(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
