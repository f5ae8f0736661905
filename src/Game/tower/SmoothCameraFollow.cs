namespace Clawhook.Game;

/// <summary>The common camera: eases upward to keep its height above the cat, and never moves down.</summary>
public sealed class SmoothCameraFollow : EasingCamera
{
    protected override void Follow()
    {
        if (HasCat && !KnightPosition.StopCamera) EaseUp();
    }
}
