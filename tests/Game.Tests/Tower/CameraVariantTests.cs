/*
 * Runs the tower's camera scripts frame by frame and checks where the camera ends up. Each test
 * starts a scene, puts a camera (and a cat, where the script follows one) in place, adds one
 * script and sets its markers. The following scripts take their height over the cat from these
 * starting positions, so the cat may only be moved after the first tick. The touch-driven cameras
 * get their input through FrameInput, one frame at a time.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Tower;

public class CameraVariantTests
{
    /// <summary>
    /// The starting height matters: for the following cameras, y minus the cat's height is the
    /// distance the script will keep, before any deduction of its own.
    /// </summary>
    static GameObject MainCamera(float y)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, y, -10f);
        return camera;
    }

    static GameObject At(string name, float y)
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(0f, y, 0f);
        return obj;
    }

    /// <summary>Roof at 132 and ground at −20: the goal may range from 0 to 100.</summary>
    static World1Camera World1(GameObject camera)
    {
        // Both markers are set before the first tick, so they are in place for the script's first
        // frame. The band is narrower than the markers: 32 below the roof and 20 above the ground.
        var follow = camera.AddComponent<World1Camera>();
        follow.Roof = At("Roof", 132f);
        follow.Ground = At("Ground", -20f);
        return follow;
    }

    [Fact]
    public void World1FollowsTheFallUntilTheGoalLeavesTheBandAndThenStaysWhereItIs()
    {
        var rt = RunFixture.Start("Scene1");
        var cat = RunFixture.Cat(40f);
        var camera = MainCamera(50f);
        World1(camera);
        rt.Tick();
        rt.Frames(300);
        // Its goal is 4 below the height it kept over the cat.
        Assert.Equal(46f, camera.transform.position.Y, 3);

        // The goal is now 0 + 10 − 4 = 6, still inside the band of 0 to 100, so the camera comes
        // down all the way.
        cat.transform.position = new Vector3(0f, 0f, 0f);
        rt.Frames(300);
        Assert.Equal(6f, camera.transform.position.Y, 3);

        // The goal of −10 + 6 = −4 lies under the band. The camera holds its 6 and does not slide
        // on to the edge at 0.
        cat.transform.position = new Vector3(0f, -10f, 0f);
        rt.Frames(60);
        Assert.Equal(6f, camera.transform.position.Y, 3);

        // The same at the other end: a goal of 206 − 0 is far over 100, and the camera does not
        // climb to the limit either.
        cat.transform.position = new Vector3(0f, 200f, 0f);
        rt.Frames(60);
        Assert.Equal(6f, camera.transform.position.Y, 3);
    }

    /// <summary>
    /// Without a dialog the camera follows at once. With one it stays at 10 until
    /// Dialog.ActivateCamera is set, and then reaches 30 + 10 − 4 = 36.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void World1WaitsForTheDialogOnlyWhenToldTo(bool dialogOn, bool dialogLetsGo, bool follows)
    {
        var rt = RunFixture.Start("Scene1");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(10f);
        var follow = World1(camera);
        follow.DialogOn = dialogOn;
        Dialog.ActivateCamera = dialogLetsGo;
        rt.Tick();

        cat.transform.position = new Vector3(0f, 30f, 0f);
        rt.Frames(300);

        Assert.Equal(follows ? 36f : 10f, camera.transform.position.Y, 3);
    }

    [Fact]
    public void TheTutorialCameraMovesOnlyOnceTheDialogLetsItAndStaysBelowTheRoof()
    {
        var rt = RunFixture.Start("Scene1");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(10f);
        var follow = camera.AddComponent<TutorialCamera>();
        follow.Roof = At("Roof", 72f);
        rt.Tick();

        cat.transform.position = new Vector3(0f, 20f, 0f);
        rt.Frames(120);
        // Compared without a tolerance, because a camera that is still held must not have moved at
        // all.
        Assert.Equal(10f, camera.transform.position.Y);

        Dialog.ActivateCamera = true;
        rt.Frames(300);
        Assert.Equal(26f, camera.transform.position.Y, 3);

        // The goal would be 60 + 6 = 66. That is under the roof at 72, yet the camera stays at 26,
        // so its limit lies some way below the roof marker.
        cat.transform.position = new Vector3(0f, 60f, 0f);
        rt.Frames(120);
        Assert.Equal(26f, camera.transform.position.Y, 3);
    }

    [Fact]
    public void World3ClimbsSteadilyFromTheFirstCoinWithoutARobotAndStopsWhenTheHeadIsDead()
    {
        var rt = RunFixture.Start("Scene3");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(5f);
        camera.AddComponent<CameraWorld3>();
        rt.Tick();

        // The first point switches the camera from following to climbing. The cat is sent down to
        // −50 to show that its height no longer counts: 60 frames add 10 units, from 5 to 15.
        Score.AddPoint();
        cat.transform.position = new Vector3(0f, -50f, 0f);
        rt.Frames(60);
        Assert.Equal(15f, camera.transform.position.Y, 2);

        // A dead head stops the climb and does not bring the following back, so the cat at 500
        // pulls nothing.
        BossHead.BossHeadisDead = true;
        cat.transform.position = new Vector3(0f, 500f, 0f);
        rt.Frames(60);
        Assert.Equal(15f, camera.transform.position.Y, 2);
    }

    [Fact]
    public void World3FollowsTheCatUpwardBeforeTheFirstCoin()
    {
        var rt = RunFixture.Start("Scene3");
        var cat = RunFixture.Cat(0f);
        var camera = MainCamera(5f);
        camera.AddComponent<CameraWorld3>();
        rt.Tick();

        cat.transform.position = new Vector3(0f, 20f, 0f);
        rt.Frames(300);

        // The whole starting distance is kept here, 20 + 5 = 25, without the 4 units that
        // World1Camera takes off.
        Assert.Equal(25f, camera.transform.position.Y, 3);
    }

    [Fact]
    public void TheAutoCameraRisesAHundredthPerFrameFromTheFirstTouchOnAndKeepsRising()
    {
        var rt = RunFixture.Start("Scene1");
        var camera = MainCamera(0f);
        camera.AddComponent<AutoCamera>();
        var input = FrameInput.On(rt);
        rt.Frames(30);
        Assert.Equal(0f, camera.transform.position.Y);

        // The button is down for a single frame. That frame already counts, so 1 + 59 frames at
        // 0.01 each give 0.6, most of them with the button up again.
        input.Next(s => s.SetPointerButton(true));
        rt.Tick();
        input.Next(s => s.SetPointerButton(false));
        rt.Frames(59);

        Assert.Equal(0.6f, camera.transform.position.Y, 4);
    }

    [Fact]
    public void TheDragCameraPansAgainstTheFirstFingerOnly()
    {
        var rt = RunFixture.Start("Scene1");
        var camera = MainCamera(0f);
        camera.AddComponent<CameraControl>();
        var input = FrameInput.On(rt);
        input.Next(s =>
        {
            s.SetTouch(0, new Vector2(300f, 100f), lifted: false);
            s.SetTouch(1, new Vector2(100f, 100f), lifted: false);
        });
        rt.Tick();

        // The finger goes 20 to the left and the camera 2 to the right, a tenth of the distance in
        // the opposite direction. The 50 upward are ignored, as the last assertion on Y shows.
        input.Next(s => s.SetTouch(0, new Vector2(280f, 150f), lifted: false));
        rt.Tick();
        Assert.Equal(2f, camera.transform.position.X, 4);

        rt.Tick();
        // Only the second finger and the pointer move now, so any change in X would come from the
        // wrong source.
        input.Next(s =>
        {
            s.SetTouch(1, new Vector2(0f, 100f), lifted: false);
            s.pointer = new Vector2(500f, 500f);
        });
        rt.Tick();
        Assert.Equal(2f, camera.transform.position.X, 4);
        Assert.Equal(0f, camera.transform.position.Y);
    }
}
