namespace Clawhook.Game;

/// <summary>What the follow cameras share: finding the cat, and moving only vertically.</summary>
public static class CameraMoves
{
    public const string NoCatError = "Netu object with tag 'Player'!";

    /// <summary>The cat's first search at the start: with no cat the error is logged and nothing is found.</summary>
    public static void StartSearch(Transform camera, ref GameObject? target, ref Transform? player, ref float offsetY)
    {
        if (GameObject.FindWithTag("Player") is null)
        {
            Log.Error(NoCatError);
            return;
        }
        Search(camera, ref target, ref player, ref offsetY);
    }

    /// <summary>Takes the object tagged "Player" and the camera's height above it as the distance to keep.</summary>
    public static void Search(Transform camera, ref GameObject? target, ref Transform? player, ref float offsetY)
    {
        target = GameObject.FindWithTag("Player");
        if (target is null) return;
        player = target.transform;
        offsetY = camera.position.Y - player.position.Y;
    }

    /// <summary>Closes the fraction rate × frame time (at most all) of the gap to the goal height.</summary>
    public static void EaseY(Transform camera, float goal, float rate)
    {
        float y = camera.position.Y;
        SetY(camera, y + (goal - y) * Mathf.Clamp01(rate * Time.deltaTime));
    }

    public static void SetY(Transform camera, float y)
    {
        var p = camera.position;
        camera.position = new Vector3(p.X, y, p.Z);
    }

    public static void KeepFrameRate(int fps)
    {
        if (Application.targetFrameRate != fps) Application.targetFrameRate = fps;
    }

    /// <summary>Clears the knight's hold and the bosses' ready flags: a scene starts with a free camera and no boss music.</summary>
    public static void FreeCamera(int fps)
    {
        BossFlags.StopCamera = false;
        Application.targetFrameRate = fps;
        BossFlags.Boss1Ready = false;
        BossFlags.Boss2Ready = false;
        BossFlags.Boss3Ready = false;
    }
}
