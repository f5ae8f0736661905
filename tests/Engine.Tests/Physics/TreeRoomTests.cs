using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

/// <summary>
/// Room made in the broad phase's tree at a load must not change which node each shape gets: a
/// shape's node is its place in the pair search, whose order is the order new contacts are made in.
/// </summary>
public class TreeRoomTests
{
    [Fact]
    public void ShapesGetTheNodesTheyWouldGetWithoutRoomMade()
    {
        Assert.Equal(NodesOfShapes(makeRoom: false), NodesOfShapes(makeRoom: true));
    }

    /// <summary>
    /// A row of posts taken in as a loaded scene (or not), then played: shapes come and go (so the
    /// tree frees nodes and hands them out again) until there are far more than the tree started
    /// with, each shape's node noted as it joins.
    /// </summary>
    static List<int> NodesOfShapes(bool makeRoom)
    {
        const int Posts = 20, Waves = 6, PerWave = 40;
        var rt = PhysicsScene.NewWorld();
        for (int i = 0; i < Posts; i++) PhysicsScene.Box("post", new Vector2(i * 3f, 0f), Vector2.One);
        if (makeRoom) rt.Physics.TakeInLoadedScene();
        rt.Run(1);
        var nodes = new List<int>();
        var alive = new List<GameObject>();
        for (int wave = 0; wave < Waves; wave++)
        {
            for (int i = 0; i < PerWave; i++)
                alive.Add(PhysicsScene.Box("drop", new Vector2(i * 1.5f, 2f + wave), new Vector2(0.5f, 0.5f), RigidbodyType2D.Dynamic));
            rt.Run(1);
            foreach (var go in alive) nodes.Add(go.GetComponent<BoxCollider2D>()!.fixture!.Proxies[0].ProxyId);
            // Every third goes, freeing its node for the next wave.
            for (int i = alive.Count - 1; i >= 0; i -= 3)
            {
                Behaviour.Destroy(alive[i]);
                alive.RemoveAt(i);
            }
            rt.Run(1);
        }
        return nodes;
    }
}
