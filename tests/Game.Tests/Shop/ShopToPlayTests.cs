using Clawhook.Engine;
using Clawhook.Game.Tests.Menus;

namespace Clawhook.Game.Tests.Shop;

/// <summary>The whole way from coins in the store to a bought cat climbing the first world, through the menus' own buttons.</summary>
public class ShopToPlayTests
{
    /// <summary>A floor of the tower, in world units.</summary>
    const float Floor = 40f;

    static void Click(Runtime runtime, string path, string scene)
    {
        runtime.FindByPath(path)!.GetComponent<Button>()!.Click();
        for (int frame = 0; frame < 120 && MenuScenes.Scene != scene; frame++) runtime.Tick(1f / 60f);
        Assert.Equal(scene, MenuScenes.Scene);
        runtime.Until(Time.frameCount + 2);
    }

    [Fact]
    public void ACatBoughtAndSelectedInTheShopClimbsAFloorOfTheFirstWorld()
    {
        var runtime = MenuScenes.Open("MainMenu", stored: [(Keys.ScoreAmount, 650), (Keys.isTutorComplete, 1)]);
        runtime.Until(3);
        Click(runtime, "/Canvas/ShopButton", "Shop");

        runtime.FindByPath("/Canvas/List/Content")!.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(-700f, 0f);
        runtime.Until(Time.frameCount + 2);
        var button = runtime.FindByPath("/Canvas/PlayButton")!.GetComponent<Button>()!;
        button.Click();
        runtime.Until(Time.frameCount + 1);
        button.Click();
        runtime.Until(Time.frameCount + 1);
        Assert.Equal((150, 1, 1), (runtime.Store.GetInt(Keys.ScoreAmount), runtime.Store.GetInt(Keys.Santa), PlayButton.PlayerNum));
        Assert.Equal("Selected!", button.GetComponentInChildren<Text>()!.text);

        Click(runtime, "/Canvas/BackButton", "MainMenu");
        Click(runtime, "/Canvas/WorldsButton", "LevelChose");
        Click(runtime, "/Canvas/PlayButton", "Scene1");

        var cat = GameObject.FindWithTag("Player")!;
        Assert.Equal("Cat_santa(Clone)", cat.name);
        float start = cat.transform.position.Y;
        runtime.InputSource = new Climber();
        for (int frame = 0; frame < 60 * 60 && cat.transform.position.Y < start + Floor; frame++)
        {
            runtime.Tick(1f / 60f);
            Assert.False(CatDead.IsDead, $"the cat died at y = {cat.transform.position.Y}");
        }
        Assert.True(cat.transform.position.Y >= start + Floor, $"the cat climbed from {start} only to {cat.transform.position.Y}");
    }

    /// <summary>
    /// Climbs as a player does: throws above the cat and towards the middle while not rising, lets go
    /// while rising fast, and steers with the swing. A tap lasts one frame.
    /// </summary>
    sealed class Climber : IInputSource
    {
        /// <summary>Units per second: falling or rising slower than this it throws; rising faster, it lets go.</summary>
        const float ThrowBelowRise = 2f;
        const float LetGoAboveRise = 10f;

        /// <summary>World units above the cat it throws to, and aside towards the middle.</summary>
        const float ThrowHeight = 12f;
        const float ThrowAside = 3f;

        bool pressed;

        public void Sample(InputState state, Runtime runtime)
        {
            bool mayPress = !pressed;
            if (pressed) state.SetPointerButton(false);
            pressed = false;
            var cat = GameObject.FindWithTag("Player");
            var body = cat?.GetComponent<Rigidbody2D>();
            if (cat is null || body is null || Camera.main is not { } view) return;
            var velocity = body.velocity;
            state.SetKey(KeyCode.D, velocity.X > 0f);
            state.SetKey(KeyCode.A, velocity.X <= 0f);
            if (!mayPress) return;
            var position = cat.transform.position;
            bool hanging = cat.GetComponent<HookThrower>()!.ropeActive;
            Vector3? target = null;
            if (!hanging && velocity.Y < ThrowBelowRise) target = position + new Vector3(position.X > 0f ? -ThrowAside : ThrowAside, ThrowHeight, 0f);
            else if (hanging && velocity.Y > LetGoAboveRise) target = position;
            if (target is not { } world) return;
            var pixels = view.WorldToScreenPoint(world);
            state.pointer = new Vector2(pixels.X, pixels.Y);
            state.SetPointerButton(true);
            pressed = true;
        }
    }
}
