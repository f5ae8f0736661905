namespace Clawhook.Game;

/// <summary>The hanging glider's rope: its hook shows it is ready, once, when it has arrived above or below the thrower's line.</summary>
public sealed class JoRopeScript : HookRope
{
    Animator? StandAnim;
    bool Ready;

    public override void Start()
    {
        Ready = false;
        StandAnim = GetComponent<Animator>();
        base.Start();
    }

    /// <summary>Only x is compared: a tap straight above the thrower sends it at once.</summary>
    protected override void Flown()
    {
        if (Ready || transform.position.X != destiny.X) return;
        StandAnim?.SetTrigger("Ready");
        Ready = true;
    }
}
