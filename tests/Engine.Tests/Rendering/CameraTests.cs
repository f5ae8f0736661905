/*
 * Checks how a camera maps between screen pixels, world points and clip space, and which camera
 * counts as the main one. The tests build their cameras with MakeCamera, which also sets the
 * screen size on the runtime's Input, because the view's width follows from the screen's aspect.
 * Expected values come from that fixed view: 11.25 units to either side of the camera and 20 above
 * and below it.
 */
namespace Clawhook.Engine.Tests.Rendering;

public class CameraTests
{
    // A 540 x 960 screen and a camera 20 units high (half height 20): 22.5 x 40 units on show.
    static Camera MakeCamera(Runtime rt, Vector3 at, string tag = Camera.MainCameraTag)
    {
        rt.Input.screenWidth = 540;
        rt.Input.screenHeight = 960;
        var camera = new GameObject("cam") { tag = tag }.AddComponent<Camera>();
        camera.orthographicSize = 20f;
        camera.transform.position = at;
        return camera;
    }

    /// <summary>
    /// Pixels count from the bottom left. In the last row 135 / 540 is a quarter of the width, so x
    /// = (0.25 - 0.5) * 22.5 = -5.625, and 720 / 960 gives y = 30 + (0.75 - 0.5) * 40 = 40. The
    /// pixel's z is the distance ahead of the camera: 10 from z = -10 lands on 0, and comes back as
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 0f, 30f)]
    [InlineData(0f, 0f, -11.25f, 10f)]
    [InlineData(540f, 960f, 11.25f, 50f)]
    [InlineData(135f, 720f, -5.625f, 40f)]
    public void ScreenPixelsMapOntoTheVisibleWorldAndBack(float px, float py, float wx, float wy)
    {
        var rt = new Runtime();
        var camera = MakeCamera(rt, new Vector3(0f, 30f, -10f));

        var world = camera.ScreenToWorldPoint(new Vector3(px, py, 10f));
        Assert.Equal(wx, world.X, 4);
        Assert.Equal(wy, world.Y, 4);
        Assert.Equal(0f, world.Z, 4);

        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(px, back.X, 3);
        Assert.Equal(py, back.Y, 3);
        Assert.Equal(10f, back.Z, 4);
    }

    [Fact]
    public void AspectFollowsTheScreenUntilSet()
    {
        var rt = new Runtime();
        var camera = MakeCamera(rt, Vector3.Zero);
        Assert.Equal(0.5625f, camera.aspect, 5);
        rt.Input.screenWidth = 960;
        Assert.Equal(1f, camera.aspect, 5);
        // A set aspect overrides the screen: half the width becomes 20 * 2 = 40, which the
        // rightmost pixel must hit. Setting 0 drops the override, and the 960 x 960 screen gives 1
        // again.
        camera.aspect = 2f;
        Assert.Equal(40f, camera.ScreenToWorldPoint(new Vector3(960f, 480f, 0f)).X, 4);
        camera.aspect = 0f;
        Assert.Equal(1f, camera.aspect, 5);
    }

    [Fact]
    public void TurnedCameraTurnsTheWorldPoint()
    {
        var rt = new Runtime();
        var camera = MakeCamera(rt, Vector3.Zero);
        camera.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // The top middle of the screen lies 20 units along the camera's up, which now points to −x.
        var world = camera.ScreenToWorldPoint(new Vector3(270f, 960f, 0f));
        Assert.Equal(-20f, world.X, 4);
        Assert.Equal(0f, world.Y, 4);
    }

    /// <summary>
    /// Among enabled, active cameras with the tag, the one created first wins. That is why hidden
    /// takes over from first as soon as it is switched on, although it was live later.
    /// </summary>
    [Fact]
    public void MainIsTheFirstLiveCameraTaggedMainCamera()
    {
        var rt = new Runtime();
        Assert.Null(Camera.main);
        MakeCamera(rt, Vector3.Zero, tag: "Untagged");
        var switchedOff = MakeCamera(rt, Vector3.Zero);
        switchedOff.enabled = false;
        var hidden = MakeCamera(rt, Vector3.Zero);
        hidden.gameObject.SetActive(false);
        var first = MakeCamera(rt, Vector3.Zero);
        var second = MakeCamera(rt, Vector3.Zero);

        Assert.Same(first, Camera.main);
        hidden.gameObject.SetActive(true);
        Assert.Same(hidden, Camera.main);
        Behaviour.Destroy(hidden.gameObject);
        Behaviour.Destroy(first.gameObject);
        // The tick comes before the question so that both destructions have taken effect; second
        // is then the earliest live one, as switchedOff stays disabled.
        rt.Tick();
        Assert.Same(second, Camera.main);
    }

    /// <summary>
    /// Pixel (540, 480) is the middle of the right edge, so the origin is 11.25 to the side at the
    /// camera's own z. The direction has length 1, so 100 along it goes from z = -10 to 90.
    /// </summary>
    [Fact]
    public void PointerRayStartsOnTheCameraPlaneAndLooksIntoTheScene()
    {
        var rt = new Runtime();
        var camera = MakeCamera(rt, new Vector3(0f, 30f, -10f));
        var ray = camera.ScreenPointToRay(new Vector3(540f, 480f, 0f));
        Assert.Equal(new Vector3(11.25f, 30f, -10f), ray.origin);
        Assert.Equal(Vector3.UnitZ, ray.direction);
        Assert.Equal(new Vector3(11.25f, 30f, 90f), ray.GetPoint(100f));
    }

    /// <summary>
    /// The view reaches from 30 - 20 = 10 to 30 + 20 = 50 in y. X and Y are compared without
    /// dividing by W, which suits an orthographic view, and depth must fall between 0 and 1.
    /// </summary>
    [Fact]
    public void ClipMatrixPutsTheViewEdgesOnTheClipEdges()
    {
        var rt = new Runtime();
        var camera = MakeCamera(rt, new Vector3(0f, 30f, -10f));
        var clip = camera.worldToClipMatrix;
        var topRight = Vector4.Transform(new Vector4(11.25f, 50f, 0f, 1f), clip);
        var bottomLeft = Vector4.Transform(new Vector4(-11.25f, 10f, 0f, 1f), clip);
        Assert.Equal(1f, topRight.X, 4);
        Assert.Equal(1f, topRight.Y, 4);
        Assert.Equal(-1f, bottomLeft.X, 4);
        Assert.Equal(-1f, bottomLeft.Y, 4);
        Assert.InRange(topRight.Z, 0f, 1f);
    }
}
