using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

public class FacingAndTouchTests
{
    [Theory]
    [InlineData(new[] { 1f }, -0.46f)]
    [InlineData(new[] { 1f, 1f }, -0.46f)]
    [InlineData(new[] { 1f, -1f }, 0.46f)]
    [InlineData(new[] { 0f, -1f }, 0.46f)]       // the art already faces left: nothing to turn
    [InlineData(new[] { 0f }, 0.46f)]
    public void FlipTurnsTowardsTheSignOnlyWhenItChanges(float[] inputs, float expectedScaleX)
    {
        var f = new Fixture();
        var (cat, script, _) = f.AddCat(Vector3.Zero);
        f.Frames(1);
        foreach (var h in inputs) script.Flip(h);
        Assert.Equal(expectedScaleX, cat.transform.localScale.X, 4);
    }

    sealed class Finger(Vector2 at) : IInputSource
    {
        public void Sample(InputState state, Runtime runtime) => state.SetTouch(0, at, lifted: false);
    }

    [Theory]
    [InlineData(400f, 100f, 1f, -0.46f)]      // right half of the strip
    [InlineData(100f, 100f, -1f, 0.46f)]      // left half
    [InlineData(400f, 120f, 0f, 0.46f)]       // y = 540 / 4.5 is above the strip
    [InlineData(270f, 50f, 0f, 0.46f)]        // exactly on the middle line
    public void TheTouchStripPushesTowardsItsHalf(float x, float y, float direction, float scaleX)
    {
        var f = new Fixture();
        var (cat, _, body) = f.AddCat(Vector3.Zero);
        new GameObject("Strip").AddComponent<MoveButtons>();
        f.Runtime.Input.screenWidth = 540;
        f.Frames(1);
        body.velocity = Vector2.Zero;
        f.Runtime.InputSource = new Finger(new Vector2(x, y));
        f.Frames(1, 0.02f);
        f.Frames(1, 0.02f);

        // 300 × 30 × frame time, added at the next step: 9000 × 0.02 × 0.02 per frame on a unit mass.
        Assert.Equal(direction * 300f * 30f * 0.02f * 0.02f, body.velocity.X, 2);
        Assert.Equal(scaleX, cat.transform.localScale.X, 4);
    }

    [Theory]
    [InlineData(700f, 200f, 1f)]      // in the wider strip's right half; above the old strip
    [InlineData(400f, 100f, -1f)]     // left of the new middle, right of the old one
    [InlineData(700f, 260f, 0f)]      // above 1080 / 4.5
    public void TheStripFollowsTheViewWhenItIsResized(float x, float y, float direction)
    {
        var f = new Fixture();
        var (_, _, body) = f.AddCat(Vector3.Zero);
        new GameObject("Strip").AddComponent<MoveButtons>();
        f.Runtime.Input.screenWidth = 540;
        f.Runtime.Input.screenHeight = 960;
        f.Frames(1);

        f.Runtime.Input.screenWidth = 1080;       // the window grew, or went full screen
        f.Runtime.Input.screenHeight = 1920;
        body.velocity = Vector2.Zero;
        f.Runtime.InputSource = new Finger(new Vector2(x, y));
        f.Frames(2, 0.02f);

        Assert.Equal(direction * 300f * 30f * 0.02f * 0.02f, body.velocity.X, 2);
    }

    [Fact]
    public void HoldingBothKeysAddsNoNetForceAndMoveSetsTheSpeed()
    {
        var f = new Fixture();
        var (_, script, body) = f.AddCat(Vector3.Zero);
        f.Frames(1);
        body.velocity = Vector2.Zero;
        f.Runtime.Input.SetKey(KeyCode.A, true);
        f.Runtime.Input.SetKey(KeyCode.D, true);
        f.Frames(3, 0.02f);
        Assert.Equal(0f, body.velocity.X, 4);

        script.Move(1);
        Assert.Equal(200f, body.velocity.X);
    }
}
