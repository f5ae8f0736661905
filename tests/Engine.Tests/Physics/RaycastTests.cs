/*
 * Checks Physics3D.Raycast against 3D boxes: what it hits and reports, how an object's turn and
 * scale change the box, and which box wins when several lie on the ray. Box3D leaves the collider
 * at its default size, a unit cube reaching 0.5 from its centre, and the expected numbers rest on
 * that.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Physics;

public class RaycastTests
{
    static GameObject Box3D(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider3D>();
        return go;
    }

    [Fact]
    public void TheRayHitsA3DBoxAndNeverA2DCollider()
    {
        var rt = PhysicsScene.NewWorld();
        var target = Box3D("enemy", Vector3.Zero);
        PhysicsScene.Box("wall", new Vector2(5f, 0f), new Vector2(2f, 2f));
        rt.Run(1);

        Assert.True(Physics3D.Raycast(new Vector3(0f, 0f, -10f), Vector3.UnitZ, 100f, out var hit));
        Assert.Same(target.GetComponent<BoxCollider3D>(), hit.collider);
        // The ray starts at z = -10 and meets the near face at -0.5, hence 9.5; the normal points
        // back towards the start.
        Assert.Equal(9.5f, hit.distance, 4);
        Assert.Equal(new Vector3(0f, 0f, -0.5f), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);

        Assert.False(Physics3D.Raycast(new Vector3(5f, 0f, -10f), Vector3.UnitZ, 100f, out _));
    }

    /// <summary>
    /// Turned by 45 degrees, the box reaches 0.707 along x, so 0.6 hits, where the unturned 0.5
    /// misses. The point (0.4, 0.4) lies inside the unturned square but outside the turned one, as
    /// 0.4 + 0.4 is more than 0.707.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, 45f, 1f, true)]
    [InlineData(0.6f, 0f, 0f, 1f, false)]
    [InlineData(1.5f, 0f, 0f, 4f, true)]
    [InlineData(0.4f, 0.4f, 0f, 1f, true)]
    [InlineData(0.4f, 0.4f, 45f, 1f, false)]
    public void TheBoxIsTurnedAndScaledWithItsObject(float x, float y, float turn, float scale, bool hits)
    {
        PhysicsScene.NewWorld();
        var box = Box3D("enemy", Vector3.Zero);
        box.transform.eulerAngles = new Vector3(0f, 0f, turn);
        box.transform.localScale = new Vector3(scale, scale, scale);

        // The direction has length 3, so the result must not depend on a unit vector.
        Assert.Equal(hits, Physics3D.Raycast(new Vector3(x, y, -10f), new Vector3(0f, 0f, 3f), 100f, out _));
    }

    [Fact]
    public void TheNearestLiveBoxWithinTheDistanceIsHit()
    {
        PhysicsScene.NewWorld();
        // The far box is made first, so taking the first one found would fail.
        var far = Box3D("far", new Vector3(0f, 0f, 50f));
        var near = Box3D("near", new Vector3(0f, 0f, 20f));
        Box3D("behind", new Vector3(0f, 0f, -20f));

        Assert.True(Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal("near", hit.transform.gameObject.name);

        near.SetActive(false);
        Assert.True(Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out hit));
        Assert.Equal("far", hit.transform.gameObject.name);
        // The far box's face is at 49.5, beyond the limit of 40.
        Assert.False(Physics3D.Raycast(Vector3.Zero, Vector3.UnitZ, 40f, out _));
    }

    [Fact]
    public void ARayStartingInsideABoxDoesNotHitIt()
    {
        PhysicsScene.NewWorld();
        Box3D("around", Vector3.Zero);

        Assert.False(Physics3D.Raycast(Vector3.Zero, Vector3.UnitX, 100f, out _));
    }
}
