namespace Clawhook.Game;

/// <summary>
/// A fist the robot's arm has thrown. It waits off its side of the shaft, its warning sign showing,
/// until the cat comes level; then it punches across and draws back, faster every frame (per frame,
/// not by frame time). A wall it crashes through bursts debris and dooms it, as it does the hand. A fist
/// outlives no robot: the frame after the head is gone, the fist goes too.
/// </summary>
public abstract class RobotFist : PunchingFist
{
    GameObject? Robot;

    public override void Start()
    {
        base.Start();
        Robot = GameObject.FindWithTag("RobotBoss");
    }

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        // No punch at a cat that is gone or dead; the fist still leaves with its robot.
        if (cat is not null && !CatDead.IsDead)
        {
            target = cat.transform;
            if (IsLevel(target.position.Y, transform.position.Y) || stillmove) Punch();
            if (!stillmove) Retreat();
        }
        if (Robot.IsMissing()) Destroy(gameObject);
    }

    protected abstract bool IsLevel(float catY, float fistY);

    /// <summary>One frame of the punch: moves, grows the step, and ends it at the far side; clears the other step while under way.</summary>
    protected abstract void Punch();

    protected abstract void Retreat();

    protected void MoveX(float dx)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X + dx, p.Y, 0f);
    }

    protected void PutDownTheSign() => Destroy(Attention);
}
