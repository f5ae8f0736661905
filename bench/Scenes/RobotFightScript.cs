using System.Numerics;
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Bench;

/// <summary>
/// The robot's fight kept going for the benchmark: the cat is placed on the first coin, then held in
/// the lane under the robot out of the fists' reach and beside any tank coming down, and the robot's
/// points are set to 5 when it comes, so the tanks join the fists and screws. This sets game state
/// (the cat's place and speed, the robot's points) before each frame, outside the frame's figures.
/// </summary>
internal sealed class RobotFightScript
{
    /// <summary>Where the cat waits: between the fists' reach, a little under the middle of the view.</summary>
    const float LaneX = -1f;
    const float LaneLeft = -3.6f;
    const float LaneRight = 1.6f;
    const float WaitBelowCamera = 6f;
    const float TankClearance = 2.6f;
    /// <summary>The robot's points from which the tanks come.</summary>
    const int TankPoints = 5;
    const string TankName = "KioTank(Clone)";

    int frame;
    bool robotSet;

    /// <summary>Runs before each frame of play.</summary>
    public void BeforeFrame()
    {
        var cat = GameObject.FindWithTag("Player");
        var camera = GameObject.FindWithTag("MainCamera");
        if (cat is null || camera is null || cat.GetComponent<Rigidbody2D>() is not { } body) return;
        frame++;
        // The first frame starts the scene; the cat then takes the coin that brings the robot in.
        if (frame == 2 && GameObject.Find("FirstCoin") is { } coin) Place(cat, body, coin.transform.position);
        else if (frame > 3) Place(cat, body, Lane(camera.transform.position));
        if (!robotSet && GameObject.FindWithTag("RobotBoss")?.GetComponent<BossHead>() is { } head)
        {
            head.BossHp = TankPoints;
            BossHead.Hp = TankPoints;
            robotSet = true;
        }
    }

    static Vector3 Lane(Vector3 camera)
    {
        var at = new Vector3(LaneX, camera.Y - WaitBelowCamera, 0f);
        foreach (var tank in GameObject.FindGameObjectsWithTag("Traps"))
        {
            var t = tank.transform.position;
            if (tank.name != TankName || MathF.Abs(t.X - at.X) >= TankClearance || t.Y < at.Y - 3f || t.Y > at.Y + 14f) continue;
            float aside = t.X > (LaneLeft + LaneRight) / 2f ? t.X - TankClearance : t.X + TankClearance;
            at = new Vector3(Math.Clamp(aside, LaneLeft, LaneRight), at.Y, 0f);
        }
        return at;
    }

    static void Place(GameObject cat, Rigidbody2D body, Vector3 at)
    {
        cat.transform.position = at;
        body.velocity = Vector2.Zero;
    }
}
