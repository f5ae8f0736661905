/*
 * Ticks a bare runtime with one sprite under a MenuFade and a hand-driven pointer, to show that
 * the fade starts at a touch, goes on after the release and counts frames rather than time.
 */
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Menus;

public class MenuFadeTests
{
    sealed class Finger : IInputSource
    {
        public bool down;
        public void Sample(InputState state, Runtime runtime) => state.SetPointerButton(down);
    }

    [Fact]
    public void TheCoverWaitsForTheFirstTouchThenLosesFiveThousandthsOfAlphaEveryFrame()
    {
        var runtime = Boot.Create(new BootSettings());
        var finger = new Finger();
        runtime.InputSource = finger;
        var cover = new GameObject("Cover");
        var sprite = cover.AddComponent<SpriteRenderer>();
        sprite.color = new Color(0f, 0f, 0f, 0.6f);
        cover.AddComponent<MenuFade>();
        for (int i = 0; i < 10; i++) runtime.Tick(1f / 60f);
        Assert.Equal(new Color(0f, 0f, 0f, 0.6f), sprite.color);

        finger.down = true;
        runtime.Tick(1f / 60f);
        finger.down = false;
        // This frame is twice as long as its neighbours yet costs the same alpha: three frames
        // from the touch on take 0.6 to 0.585.
        runtime.Tick(1f / 30f);
        runtime.Tick(1f / 60f);
        Assert.Equal(0.6f - 3 * 0.005f, sprite.color.a, 5);
        Assert.Equal((255f, 255f, 255f), (sprite.color.r, sprite.color.g, sprite.color.b));
    }
}
