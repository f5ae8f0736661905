/*
 * Plays the first hand-made level frame by frame and checks the cat's rope, its deaths and its
 * sleep. The first test feeds a timed script of taps and keys to the runtime and stops between
 * those events to inspect the state they left. The others launch the cat by its velocity or hold a
 * key directly. Progress is counted by Time.frameCount, which the script's frame numbers must line
 * up with.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Scenes;

public class S1Level1Tests
{
    /// <summary>
    /// The tap at frame 30 throws the hook, D held from 80 to 200 swings the cat, and the tap at
    /// 260 lets go. The checks stop at 75, 255 and 265 to fall between these events, so moving one
    /// means moving the other.
    /// </summary>
    const string Script = """
        [{"frame": 30, "pointer": "down", "world": [3, 6]},
         {"frame": 31, "pointer": "up"},
         {"frame": 80, "key": "D", "down": true},
         {"frame": 200, "key": "D", "down": false},
         {"frame": 260, "pointer": "down", "world": [0, 10]},
         {"frame": 261, "pointer": "up"}]
        """;

    /// <summary>
    /// Turns the script's world points into the screen points a pointer has, using the main camera
    /// as it stands at the call.
    /// </summary>
    static Vector2 WorldToScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void ThrowHangSwingHitAWallLetGoAndDieOnATrap()
    {
        var runtime = GameContent.Play("S1Level1");
        runtime.InputSource = new ScriptedInput(Script, "climb.json", WorldToScreen);
        void Until(int frame) { while (Time.frameCount < frame) runtime.Tick(1f / 60f); }
        var cat = GameObject.FindWithTag("Player")!;
        var body = cat.GetComponent<Rigidbody2D>()!;
        var thrower = cat.GetComponent<throwhook>()!;

        // Past the throw and before D goes down at 80, so the rope is seen hanging without a push.
        Until(75);
        var hook = GameObject.FindWithTag("Hook")!;
        var rope = hook.GetComponent<RopeScript>()!;
        Assert.True(thrower.ropeActive);
        Assert.Same(body, rope.lastNode!.GetComponent<HingeJoint2D>()!.connectedBody);
        // Two units for each gap between nodes and two more for the last stretch: 6 nodes give 2 *
        // 5 + 2 = 12, and the reach below may exceed that by a tenth.
        float ropeLength = 2f * (rope.Nodes.Count - 1) + 2f;

        float furthestRight = cat.transform.position.X;
        float longestReach = 0f;
        while (Time.frameCount < 255)
        {
            runtime.Tick(1f / 60f);
            furthestRight = MathF.Max(furthestRight, cat.transform.position.X);
            longestReach = MathF.Max(longestReach, Vector3.Distance(cat.transform.position, hook.transform.position));
        }
        Assert.True(furthestRight > 6f, $"the cat swung only to x = {furthestRight}");
        Assert.True(longestReach < ropeLength * 1.1f, $"the rope stretched to {longestReach} of {ropeLength}");
        Assert.Contains("WallHit", runtime.Audio.Played.Select(p => p.name));

        Until(265);
        Assert.False(thrower.ropeActive);
        Assert.True(hook.IsMissing());

        var block = GameObject.Find("SpikedBlock")!;
        // Set down three units above the block with its swing speed removed, so that gravity alone
        // brings the cat onto the trap.
        cat.transform.position = block.transform.position + new Vector3(0, 3f, 0);
        body.velocity = Vector2.Zero;
        while (!PlayerScript.dead && Time.frameCount < 400) runtime.Tick(1f / 60f);
        runtime.Tick(1f / 60f);

        Assert.True(PlayerScript.dead);
        Assert.False(cat.activeSelf);
        Assert.NotNull(GameObject.Find("Explosion(Clone)"));
        Assert.Contains("PlayerDeath", runtime.Audio.Played.Select(p => p.name));
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    /// <summary>
    /// The camera follows a cat launched straight up and never comes down. Launched gently, the cat lands
    /// back on the floor in view; launched harder, the camera has risen far enough that the floor is out of
    /// view (just so, or by far) and the edge riding below the view takes the cat as it falls.
    /// </summary>
    [Theory]
    [InlineData(15f, false)]
    [InlineData(22f, true)]
    [InlineData(40f, true)]
    public void ACatThatFallsOutOfTheViewDiesAndTheDeadPanelShows(float launch, bool lost)
    {
        var runtime = GameContent.Play("S1Level1");
        for (int i = 0; i < 60; i++) runtime.Tick(1f / 60f);
        var cat = GameObject.FindWithTag("Player")!;
        cat.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, launch);
        // A cat that survives runs through all 600 frames, ten seconds, which gives it time to
        // come down; a lost one ends the loop early. The 40 frames after it let the dead panel
        // come up.
        for (int i = 0; i < 600 && !PlayerScript.dead; i++) runtime.Tick(1f / 60f);
        for (int i = 0; i < 40; i++) runtime.Tick(1f / 60f);

        Assert.Equal(lost, PlayerScript.dead);
        Assert.Equal(lost, !cat.activeSelf);
        Assert.Equal(lost, runtime.FindByPath("/PlayUI/DeadPanel")!.activeInHierarchy);
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void ACatStandingStillFallsAsleepAndTheKeysWakeIt()
    {
        var runtime = GameContent.Play("S1Level1");
        var body = GameObject.FindWithTag("Player")!.GetComponent<Rigidbody2D>()!;
        for (int i = 0; i < 240; i++) runtime.Tick(1f / 60f);

        // Its stronger gravity is its own force; applied to a sleeping body it would keep waking it.
        Assert.False(body.body!.Awake);
        Assert.Equal(Vector2.Zero, body.velocity);

        // Measured only once the body sleeps, so the move of over one unit within half a second
        // must come from the key.
        float x = body.transform.position.X;
        runtime.Input.SetKey(KeyCode.D, true);
        for (int i = 0; i < 30; i++) runtime.Tick(1f / 60f);
        Assert.True(body.transform.position.X > x + 1f, "a sleeping cat must still answer the keys");
    }
}
