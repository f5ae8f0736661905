using Clawhook.Engine;

namespace Clawhook.Bench;

/// <summary>
/// Keeps the window unpaced, whatever the scene's camera asks for (it sets 60 frames a second
/// every frame), so the time between two drawn frames is the work of one frame, not a wait.
/// </summary>
public sealed class Unpaced : Behaviour
{
    public override void LateUpdate()
    {
        Application.targetFrameRate = -1;
        Application.vSyncCount = 0;
    }

    /// <summary>An object of its own that lives across scene switches.</summary>
    public static void Keep(Runtime runtime)
    {
        var keeper = new GameObject("unpaced");
        keeper.AddComponent<Unpaced>();
        runtime.DontDestroyOnLoad(keeper);
        runtime.Host.vSyncCount = 0;
    }
}
