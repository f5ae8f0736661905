/*
 * Checks how a transform combines position, rotation, scale and parent, by setting one side
 * (world, local or Euler) and reading another. Rotations go through floating-point trigonometry,
 * so results are compared within a small tolerance.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void TranslateFollowsTheOwnRotationButNotTheScale()
    {
        var rt = new Runtime();
        var t = new GameObject("t").transform;
        // A scale other than 1 makes the test tell: if Translate applied it, the step would be
        // 0.46 long instead of 1.
        t.localScale = new Vector3(0.46f, 0.46f, 1f);
        t.rotation = Motion.AngleAxisZ(90f);
        t.Translate(new Vector3(1, 0, 0));
        Near(new Vector3(0, 1, 0), t.position);
    }

    [Fact]
    public void SetParentKeepsTheWorldPlacementAndChildrenFollowTheParent()
    {
        var rt = new Runtime();
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(5, 5, 0);
        parent.rotation = Motion.AngleAxisZ(90f);
        var child = new GameObject("c").transform;
        child.position = new Vector3(6, 5, 0);

        child.SetParent(parent);
        Near(new Vector3(6, 5, 0), child.position);
        // The child is (1, 0, 0) away from the parent in the world; undoing the parent's 90 degree
        // turn makes that (0, -1, 0).
        Near(new Vector3(0, -1, 0), child.localPosition);

        parent.position = new Vector3(0, 0, 0);
        Near(new Vector3(1, 0, 0), child.position);
        parent.rotation = Motion.AngleAxisZ(180f);
        Near(new Vector3(0, 1, 0), child.position);
        // Keeping its world rotation of 0 under a parent at 90 gave the child a local -90, so a
        // parent at 180 leaves it at 90.
        Assert.Equal(90f, child.eulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(0f, 0f, 270f)]
    [InlineData(40f, 0f, 0f)]
    [InlineData(0f, 60f, 10f)]
    [InlineData(20f, 30f, 40f)]
    public void EulerAnglesReadBackAsWritten(float x, float y, float z)
    {
        var rt = new Runtime();
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.eulerAngles);
    }

    [Fact]
    public void RotatingAboutYForeshortensTheWorldMatrix()
    {
        var rt = new Runtime();
        var t = new GameObject("t").transform;
        t.Rotate(Vector3.UnitY, 60f);
        // The matrix also moves the point, so the position is taken off to leave the turned axis;
        // its X is cos 60° = 0.5.
        var right = Vector3.Transform(Vector3.UnitX, t.localToWorldMatrix) - t.position;
        Assert.Equal(0.5f, right.X, 4);
    }
}
