using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

public class KeyPushTests
{
    /// <summary>Held 3 frames of one fixed step each: the force of the first two Updates is in the velocity.</summary>
    const float OneKeyPush = 2 * 200f * 0.02f;

    [Theory]
    [InlineData(new[] { KeyCode.A }, -1f, 0.46f)]
    [InlineData(new[] { KeyCode.D }, 1f, -0.46f)]
    [InlineData(new[] { KeyCode.LeftArrow }, -1f, 0.46f)]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, -0.46f)]
    [InlineData(new[] { KeyCode.A, KeyCode.LeftArrow }, -1f, 0.46f)]       // two keys for one side push once
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.D }, 1f, -0.46f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.D }, 0f, 0.46f)]
    [InlineData(new[] { KeyCode.UpArrow }, 0f, 0.46f)]
    public void TheArrowsPushAndTurnTheCatAsADDo(KeyCode[] held, float direction, float scaleX)
    {
        var f = new Fixture();
        var (cat, _, body) = f.AddCat(Vector3.Zero);
        f.Frames(1);
        body.velocity = Vector2.Zero;
        foreach (var key in held) f.Runtime.Input.SetKey(key, true);

        f.Frames(3, 0.02f);

        Assert.Equal(direction * OneKeyPush, body.velocity.X, 3);
        Assert.Equal(scaleX, cat.transform.localScale.X, 4);
    }
}
