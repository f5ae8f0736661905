using System.Numerics;
using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>A world point as pixels from the bottom-left of the view, through the main camera, as the game's command line converts scripted points.</summary>
internal static class MainCameraPoint
{
    public static Vector2 ToScreen(Vector3 world)
    {
        var p = Camera.main?.WorldToScreenPoint(world) ?? world;
        return new Vector2(p.X, p.Y);
    }
}
