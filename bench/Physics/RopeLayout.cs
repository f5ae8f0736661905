using System.Numerics;

namespace Clawhook.Bench;

/// <summary>
/// The rope benchmark's world, laid out once for both builds: a hook with 30 hinged nodes and a
/// cat swinging at the end, a floor and two walls of 200 static bricks, and 50 loose boxes.
/// </summary>
internal static class RopeLayout
{
    public const float StepSeconds = 0.02f;

    public const int NodeCount = 30;
    /// <summary>Units between rope nodes, as the game's rope spaces them.</summary>
    public const float Spacing = 2f;
    public const float NodeMass = 0.5f;
    public const float CatMass = 5f;
    /// <summary>The cat's sideways push, in force units, as the keys give it; it turns round every so many steps to keep the swing going.</summary>
    public const float Push = 200f;
    public const int PushTurnSteps = 100;

    public static readonly Vector2 Hook = new(0f, 80f);

    /// <summary>The rope starts sideways from the hook, so it falls and swings.</summary>
    public static Vector2 Node(int index) => Hook + new Vector2(index * Spacing, 0f);

    public static Vector2 Cat => Node(NodeCount + 1);

    public const int FloorBricks = 100;
    public const int WallBricks = 50;
    public static readonly Vector2 FloorBrick = new(2f, 1f);
    public static readonly Vector2 WallBrick = new(1f, 2f);

    /// <summary>200 static bricks: a floor at y 0 from x -100 to 100 and a wall at each end.</summary>
    public static IEnumerable<(Vector2 at, Vector2 size)> Bricks()
    {
        for (int i = 0; i < FloorBricks; i++) yield return (new Vector2(-99f + i * FloorBrick.X, 0f), FloorBrick);
        for (int i = 0; i < WallBricks; i++)
        {
            float y = 1.5f + i * WallBrick.Y;
            yield return (new Vector2(-100.5f, y), WallBrick);
            yield return (new Vector2(100.5f, y), WallBrick);
        }
    }

    public const int LooseBoxes = 50;

    /// <summary>50 unit boxes in a 10 x 5 block left of the swing, dropped onto the floor.</summary>
    public static IEnumerable<Vector2> Boxes()
    {
        for (int i = 0; i < LooseBoxes; i++) yield return new Vector2(-40f + (i % 10) * 1.5f, 3f + (i / 10) * 1.5f);
    }

    public static float PushAt(int step) => (step / PushTurnSteps) % 2 == 0 ? Push : -Push;
}
