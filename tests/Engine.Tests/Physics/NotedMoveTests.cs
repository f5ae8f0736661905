using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// A step syncs only the shapes whose objects noted a move from code or that noted a change: no
/// way of moving a static floor under a falling cat may leave the floor where it was.
/// </summary>
public class NotedMoveTests
{
    public enum Move
    {
        Plain,
        TwiceInOneFrame,
        WhileSwitchedOff,
        WhileItsColliderIsOff,
        ThroughItsParent,
        ThenSwitchedOffAndOnInOneFrame,
        AsAShapeListedBeforeItIsDestroyed,
        AsAShapeListedBeforeItIsSwitchedOff,
        InTheStepAfterAnotherMove,
    }

    static readonly Vector3 UnderTheCat = new(0f, -2f, 0f);
    static readonly Vector3 FarAway = new(60f, 0f, 0f);

    /// <summary>Shapes that stay where they are, so that the few moved ones are looked up rather than every shape asked.</summary>
    const int StillStones = 16;

    static Runtime NewWorld()
    {
        var rt = PhysicsScene.NewWorld();
        for (int i = 0; i < StillStones; i++) PhysicsScene.Box("stone" + i, new Vector2(-100f + 2f * i, 50f), Vector2.One);
        return rt;
    }

    [Theory]
    [InlineData(Move.Plain)]
    [InlineData(Move.TwiceInOneFrame)]
    [InlineData(Move.WhileSwitchedOff)]
    [InlineData(Move.WhileItsColliderIsOff)]
    [InlineData(Move.ThroughItsParent)]
    [InlineData(Move.ThenSwitchedOffAndOnInOneFrame)]
    [InlineData(Move.AsAShapeListedBeforeItIsDestroyed)]
    [InlineData(Move.AsAShapeListedBeforeItIsSwitchedOff)]
    [InlineData(Move.InTheStepAfterAnotherMove)]
    public void AFloorMovedFromCodeUnderAFallingCatCatchesIt(Move move)
    {
        var rt = NewWorld();
        // Listed before the floor: dropping it moves the floor up a place in the list of shapes.
        var earlier = PhysicsScene.Box("earlier", new Vector2(-60f, 0f), Vector2.One);
        var stand = new GameObject("stand");
        stand.transform.position = new Vector3(30f, 0f, 0f);
        var floor = PhysicsScene.Box("floor", new Vector2(30f, 0f), new Vector2(10f, 1f));
        floor.transform.SetParent(stand.transform);
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(1);

        var box = floor.GetComponent<BoxCollider2D>()!;
        switch (move)
        {
            case Move.Plain:
                floor.transform.position = UnderTheCat;
                break;
            case Move.TwiceInOneFrame:
                floor.transform.position = FarAway;
                floor.transform.position = UnderTheCat;
                break;
            case Move.WhileSwitchedOff:
                floor.SetActive(false);
                rt.Run(1);
                floor.transform.position = UnderTheCat;
                rt.Run(1);
                floor.SetActive(true);
                break;
            case Move.WhileItsColliderIsOff:
                box.enabled = false;
                rt.Run(1);
                floor.transform.position = UnderTheCat;
                rt.Run(1);
                box.enabled = true;
                break;
            case Move.ThroughItsParent:
                stand.transform.position = stand.transform.position + (UnderTheCat - floor.transform.position);
                break;
            case Move.ThenSwitchedOffAndOnInOneFrame:
                floor.transform.position = UnderTheCat;
                floor.SetActive(false);
                floor.SetActive(true);
                break;
            case Move.AsAShapeListedBeforeItIsDestroyed:
                // Gone at the end of the frame: it leaves the list at the next step, the one that syncs the move.
                Behaviour.Destroy(earlier);
                rt.Run(1);
                floor.transform.position = UnderTheCat;
                break;
            case Move.AsAShapeListedBeforeItIsSwitchedOff:
                floor.transform.position = UnderTheCat;
                earlier.SetActive(false);
                break;
            case Move.InTheStepAfterAnotherMove:
                floor.transform.position = FarAway;
                rt.Run(1);
                floor.transform.position = UnderTheCat;
                break;
        }
        rt.Run(100);

        Assert.Equal(-1f, cat.transform.position.Y, 1);
    }

    [Fact]
    public void AFloorMovedAwayAndThenDestroyedNoLongerCatches()
    {
        var rt = NewWorld();
        var floor = PhysicsScene.Box("floor", new Vector2(0f, -2f), new Vector2(10f, 1f));
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(1);

        floor.transform.position = FarAway;
        Behaviour.Destroy(floor);
        rt.Run(100);

        Assert.True(cat.transform.position.Y < -10f);
    }

    [Fact]
    public void AShapeAddedToAnObjectMovedEarlierStandsWhereTheObjectIs()
    {
        var rt = NewWorld();
        var floor = new GameObject("floor");
        var cat = PhysicsScene.Box("cat", new Vector2(0f, 3f), Vector2.One, RigidbodyType2D.Dynamic);
        rt.Run(1);

        floor.transform.position = FarAway;
        rt.Run(1);
        floor.transform.position = UnderTheCat;
        floor.AddComponent<BoxCollider2D>().size = new Vector2(10f, 1f);
        rt.Run(100);

        Assert.Equal(-1f, cat.transform.position.Y, 1);
    }
}
