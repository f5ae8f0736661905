using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Core;

/// <summary>A copy reserved in a pool makes its room while the scene loads: growing its line and children in play makes no garbage.</summary>
public class ReservedRoomTests
{
    const float Step = 0.02f;
    const int Room = 30;

    sealed class Chain : Behaviour
    {
        public int awakes;
        public override void Awake() => awakes++;

        public override void OnReservedInPool()
        {
            transform.ReserveChildren(Room);
            GetComponent<LineRenderer>()!.ReservePositions(Room);
        }
    }

    static GameObject MakeTemplate(string name)
    {
        var template = new GameObject(name, template: true);
        template.AddComponent<LineRenderer>();
        template.AddComponent<Chain>();
        return template;
    }

    /// <summary>A life of the chain: it grows to full length, point by point and child by child.</summary>
    static void Grow(GameObject chain, GameObject[] links)
    {
        var line = chain.GetComponent<LineRenderer>()!;
        for (int i = 0; i < Room; i++)
        {
            links[i].transform.SetParent(chain.transform, worldPositionStays: true);
            line.positionCount = i + 1;
        }
    }

    [Fact]
    public void AReservedCopyGrowsItsLineAndChildrenWithNoGarbage()
    {
        GameObject chain = null!;
        long garbage = Garbage.LeastOfFresh(() =>
        {
            var rt = new Runtime();
            var links = Enumerable.Range(0, Room).Select(i => new GameObject("Link" + i)).ToArray();
            var warm = MakeTemplate("Warm");
            Grow(rt.InstantiatePooled(warm, Vector3.Zero, Quaternion.Identity, null), links);
            var template = MakeTemplate("Chain");
            rt.ReservePooled(template, 1);
            rt.Tick(Step);
            foreach (var link in links) link.transform.SetParent(null, worldPositionStays: true);

            chain = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
            return () => Grow(chain, links);
        });

        Assert.Equal(0, garbage);
        Assert.Equal(1, chain.GetComponent<Chain>()!.awakes);      // the reserve told it, but it lived only once
    }
}
