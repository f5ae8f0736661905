/*
 * Checks how the camera scripts follow the cat's height, when they hold still, and what else they
 * do each frame: keep the frame rate and cast a ray from the pointer. A test starts a run, adds a
 * cat and a camera with a follow script, and ticks once so that the script takes its distance to
 * the cat. Only then is the cat moved by hand, and the camera's height is compared with the cat's
 * plus that distance.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tower;

public class CameraTests
{
    /// <summary>
    /// The x of 1 and z of -10 differ from the cat's 0, so a script that copied more than the
    /// height would show.
    /// </summary>
    static GameObject MainCamera(float y)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(1f, y, -10f);
        return camera;
    }

    /// <summary>
    /// The gap is 6 units. At 1/60 s a sixth of it closes, leaving 5 and the camera at 6; at 0.1 s
    /// it closes whole, and 0.25 s must not carry the camera past the goal.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 6f - 6f / 6f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.25f, 0f)]
    public void TheSmoothCameraClosesFollowSpeedTimesTheFrameTimeOfTheGapAtMostAll(float dt, float gapLeft)
    {
        var rt = RunFixture.Start("Scene1");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(5f);
        camera.AddComponent<SmoothCameraFollow>();
        // This tick fixes the distance at 5 while the cat is still at 0, which makes the goal 11
        // once the cat is at 6.
        rt.Tick(dt);

        cat.transform.position = new Vector3(0f, 6f, 0f);
        rt.Tick(dt);

        Assert.Equal(11f - gapLeft, camera.transform.position.Y, 4);
        Assert.Equal(1f, camera.transform.position.X);
        Assert.Equal(-10f, camera.transform.position.Z);
    }

    [Fact]
    public void TheSmoothCameraStaysWhileTheCatFallsAndWhileTheKnightHoldsIt()
    {
        var rt = RunFixture.Start("Scene1");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(5f);
        camera.AddComponent<SmoothCameraFollow>();
        rt.Tick();

        cat.transform.position = new Vector3(0f, -30f, 0f);
        rt.Frames(30);
        Assert.Equal(5f, camera.transform.position.Y);

        // With the cat at 30 the goal would be 35, above the camera, so only the hold can keep it
        // at 5.
        KnightPosition.StopCamera = true;
        cat.transform.position = new Vector3(0f, 30f, 0f);
        rt.Frames(30);
        Assert.Equal(5f, camera.transform.position.Y);
    }

    [Fact]
    public void TheSimpleCameraJumpsToTheGoalAndIgnoresTheKnightsHold()
    {
        var rt = RunFixture.Start("Scene1");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(5f);
        camera.AddComponent<CameraFollow>();
        KnightPosition.StopCamera = true;
        rt.Tick();

        cat.transform.position = new Vector3(0f, 6f, 0f);
        rt.Tick();

        // Compared without a tolerance: the whole gap from 5 to 11 closes in one tick.
        Assert.Equal(11f, camera.transform.position.Y);
        Assert.Equal(0, Application.vSyncCount);
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void WithNoCatTheStartLogsOnceAndTheCameraWaitsThenKeepsItsDistanceToTheCatFoundLater()
    {
        var rt = RunFixture.Start("Scene1");
        var camera = MainCamera(5f);
        camera.AddComponent<SmoothCameraFollow>().fps = 30;
        // Five frames pass without a cat, so an error logged on each of them would be counted five
        // times.
        rt.Frames(5);
        Assert.Equal(1, Log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "Netu object with tag 'Player'!"));
        Assert.Equal(30, Application.targetFrameRate);
        Assert.Equal(5f, camera.transform.position.Y);

        // The distance is taken when the cat is found: 5 - 2 = 3, hence 103 for a cat at 100. The
        // 600 frames let the smoothed gap shrink below the tolerance.
        var cat = RunFixture.Cat(2f);
        rt.Tick();
        cat.transform.position = new Vector3(0f, 100f, 0f);
        rt.Frames(600);

        Assert.Equal(103f, camera.transform.position.Y, 3);
    }

    [Fact]
    public void ADestroyedCatIsReplacedByTheNextCatWithTheNewDistance()
    {
        var rt = RunFixture.Start("Scene1");
        var first = RunFixture.Cat(0f);
        var camera = MainCamera(5f);
        var follow = camera.AddComponent<SmoothCameraFollow>();
        rt.Tick();

        Behaviour.Destroy(first);
        // The new distance is 5 - (-20) = 25, so a cat at -10 brings the camera to 15. With the
        // old distance of 5 the goal would be -5 and the camera would not rise.
        var second = RunFixture.Cat(-20f);
        rt.Frames(2);
        Assert.Same(second, follow.Target);
        second.transform.position = new Vector3(0f, -10f, 0f);
        rt.Frames(600);

        Assert.Equal(15f, camera.transform.position.Y, 3);
    }

    [Fact]
    public void TheFrameRateIsPutBackEveryFrame()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.Cat();
        MainCamera(0f).AddComponent<SmoothCameraFollow>().fps = 45;
        rt.Tick();
        Application.targetFrameRate = 120;

        rt.Tick();

        Assert.Equal(45, Application.targetFrameRate);
    }

    [Fact]
    public void TheCatStartsFreeOfTheKnightsHoldAndOfBossMusic()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.Cat();
        MainCamera(0f).AddComponent<CameraWorld3>();
        KnightPosition.StopCamera = KnightPosition.Boss1Ready = PlayerFollow.Boss2Ready = BossHead.Boss3Ready = true;

        rt.Tick();

        Assert.False(KnightPosition.StopCamera || KnightPosition.Boss1Ready || PlayerFollow.Boss2Ready || BossHead.Boss3Ready);
    }

    [Fact]
    public void ThePointerRayDestroysTheBoxUnderThePointerAndOnlyWithinReach()
    {
        var rt = RunFixture.Start("Scene1");
        RunFixture.Cat();
        var camera = MainCamera(0f);
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<SmoothCameraFollow>();
        var near = new GameObject("Near");
        near.AddComponent<BoxCollider3D>();
        var far = new GameObject("Far");
        // Far lies 105 units in front of the camera and Near only 10, so the ray's reach must fall
        // between. The x of 3 keeps Far off the ray through the centre.
        far.transform.position = new Vector3(3f, 0f, 95f);
        far.AddComponent<BoxCollider3D>();
        var input = FrameInput.On(rt);
        var centre = new Vector2(rt.Input.screenWidth / 2f, rt.Input.screenHeight / 2f);

        input.Next(s => s.pointer = centre);
        rt.Tick();
        Assert.True(near.IsMissing());

        // The pointer is put right on Far, so that distance and not aim is what spares it.
        var farOnScreen = Camera.main!.WorldToScreenPoint(far.transform.position);
        input.Next(s => s.pointer = new Vector2(farOnScreen.X, farOnScreen.Y));
        rt.Tick();
        Assert.False(far.IsMissing());
    }
}
