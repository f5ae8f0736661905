namespace Clawhook.Game;

/// <summary>Brings in the level's exit once its boss is beaten, above and to the right of the camera's place.</summary>
public sealed class SpawnExitDoor : Behaviour
{
    /// <summary>Where the exit appears from the camera, in world units.</summary>
    static readonly Vector2 ExitFromCamera = new(2.5f, 10f);

    public GameObject? ExitDoor;
    Transform? CameraPos;
    bool DoorisSpawned;

    /// <summary>The robot boss's defeat; the wizard's flag joins it here when the wizard comes into the game.</summary>
    static bool BossBeaten => PlayerFollow.WizardDead || BossHead.BossHeadisDead;

    public override void Start() => CameraPos = FindObjectOfType<Camera>()?.transform;

    public override void Update()
    {
        if (!BossBeaten || DoorisSpawned) return;
        if (ExitDoor is not null && CameraPos is not null)
        {
            var c = CameraPos.position;
            Instantiate(ExitDoor, new Vector3(c.X + ExitFromCamera.X, c.Y + ExitFromCamera.Y, 0f), Quaternion.Identity);
        }
        DoorisSpawned = true;
    }
}
