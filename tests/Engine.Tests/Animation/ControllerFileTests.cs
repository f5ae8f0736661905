/*
 * Checks how controller YAML under the animations folder becomes an AnimatorController, and how
 * faults in it are reported. Each test writes its text through the AnimationFolder, then loads by
 * key from the asset registry, so reading, checking and lookup run together. One test compares a
 * whole parsed controller, another plays keys named by a template, and the rest cover keys that
 * give null and bad data that throws a ContentException. xUnit builds a new instance per test case
 * and disposes it afterwards, so cases share no folder.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class ControllerFileTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void AFileReadsIntoParametersStatesAndTransitions()
    {
        // The text leaves out several values on purpose, so the asserts below also pin the
        // defaults: Idle has no length and Run's transition gives no exitTime.
        var c = content.Controller("""
            parameters:
              - { name: Speed, type: float, default: 1.5 }
              - { name: Hit, type: trigger }
            defaultState: Run
            states:
              - { name: Idle }
              - { name: Run, loop: true, speed: 2, frames: { rate: 8, sprites: [g/0, g/1, g/2, g/3] } }
            transitions:
              - { from: Any State, to: Idle, conditions: [{ param: Hit }] }
              - { from: Run, to: Idle, hasExitTime: true, conditions: [{ param: Speed, op: Less, value: 0.1 }] }
            """);

        Assert.Equal(new[] { "Speed", "Hit" }, c.parameters.Select(p => p.name));
        Assert.Equal((AnimatorParameterType.Float, 1.5), (c.parameters[0].type, c.parameters[0].defaultValue));
        Assert.Equal("Run", c.defaultState.name);
        // Length is sprite count over rate: 4 sprites / 8 per second = 0.5 s. The state's speed of
        // 2 is kept apart and does not shorten it.
        Assert.Equal((true, 2f, 0.5f), (c.defaultState.loop, c.defaultState.speed, c.defaultState.length));
        // A state with neither frames nor a length lasts one second.
        Assert.Equal(1f, c.states[0].length);
        var fromRun = c.transitions[1];
        // States are referred to by their index in file order, so Run is 1 and Idle is 0. An exit
        // time that is not given becomes 1.
        Assert.Equal((1, 0, true, 1f), (fromRun.from, fromRun.to, fromRun.hasExitTime, fromRun.exitTime));
        Assert.Equal(AnimatorTransition.AnyState, c.transitions[0].from);
    }

    [Fact]
    public void ATemplateNamesItsControllerAndClipByKey()
    {
        // Without a folder argument the text lands among the animations; the last call names
        // "templates" instead. The files go in before the template is fetched, because its
        // components name the other two by key.
        content.File("coin", "states: [{ name: Spin, loop: true, frames: { rate: 10, sprites: [g/0, g/1] } }]")
            .File("pop", "states: [{ name: Pop, tracks: [{ component: Transform, member: localScale.x, keys: [[0, 0], [0.1, 2]] }] }]")
            .File("Coin", "templates", """
                components:
                  - SpriteRenderer: {}
                  - Animator: { controller: coin, updateMode: UnscaledTime, speed: 2 }
                  - Animation: { clip: pop, playAutomatically: true }
                """);
        var coin = Behaviour.Instantiate(content.Assets.Templates.Get("Coin"));
        // Ten ticks of 1/60 s are about 0.167 s. The animator at speed 2 reaches 0.333 s, and at
        // 10 sprites a second that is step 3, which wraps over two sprites to g/1. The pop clip is
        // past its last key at 0.1 s, so the scale stays at 2.
        content.Ticks(10);

        var animator = coin.GetComponent<Animator>()!;
        Assert.Equal((AnimatorUpdateMode.UnscaledTime, 2f), (animator.updateMode, animator.speed));
        Assert.Same(content.Assets.Load<AnimatorController>("coin"), animator.controller);
        Assert.Equal("g/1", coin.GetComponent<SpriteRenderer>()!.sprite?.name);
        Assert.Equal(2f, coin.transform.localScale.X);
    }

    [Fact]
    public void WithoutAFileThereIsNoController()
    {
        // A key with no file, a key that climbs out of the folder, and a registry without a root
        // each give null and do not throw.
        Assert.Null(content.Assets.Load<AnimatorController>("nothing"));
        Assert.Null(content.Assets.Load<AnimatorController>("../art/t.atlas"));
        Assert.Null(new AssetRegistry(null).Load<AnimatorController>("nothing"));
    }

    [Theory]
    [InlineData("states:\n  - { name: A, loops: true }\n", 2, 16, "unknown key 'loops'")]
    [InlineData("states:\n  - { name: A }\ntransitions:\n  - { from: A, to: B, exitTime: 1 }\n", 4, 20, "'B', which is not a state")]
    [InlineData("states:\n  - { name: A }\ntransitions:\n  - { from: A, to: A }\n", 4, 5, "needs conditions or an exit time")]
    [InlineData("states: [{ name: A }]\ntransitions:\n  - { from: A, to: A, conditions: [{ param: Jump }] }\n", 3, 45, "no parameter 'Jump'")]
    [InlineData("parameters: [{ name: Up, type: bool }]\nstates: [{ name: A }]\ntransitions:\n  - { from: A, to: A, conditions: [{ param: Up, op: Greater, value: 1 }] }\n", 4, 53, "takes only a value")]
    [InlineData("parameters: [{ name: T, type: trigger, default: true }]\nstates: [{ name: A }]\n", 1, 49, "a trigger has no default")]
    [InlineData("states:\n  - name: A\n    frames: { rate: 8, sprites: [g/0, g/9] }\n", 3, 39, "no sprite 'g/9'")]
    [InlineData("states:\n  - name: A\n    frames: { rate: 0, sprites: [g/0] }\n", 3, 21, "rate must be above 0")]
    [InlineData("states:\n  - name: A\n    tracks: [{ component: SpriteRenderer, member: color.alpha, keys: [[0, 1]] }]\n", 3, 51, "no field or property 'alpha'")]
    [InlineData("states:\n  - name: A\n    tracks: [{ component: SpriteRender, member: color.a, keys: [[0, 1]] }]\n", 3, 27, "unknown component type 'SpriteRender'")]
    [InlineData("states:\n  - name: A\n    tracks: [{ component: SpriteRenderer, member: sprite, keys: [[0, 1]] }]\n", 3, 51, "a track animates a float, int or bool")]
    [InlineData("states:\n  - name: A\n    tracks: [{ component: Transform, member: localPosition.y, keys: [[0, 1], [0.5, 2], [0.2, 3]] }]\n", 3, 88, "keys must be in time order")]
    [InlineData("states:\n  - name: A\n    length: 0.5\n    events: [{ time: 0.75, call: Land }]\n", 4, 22, "after the state's end")]
    [InlineData("states: []\n", 1, 9, "at least one state")]
    [InlineData("states: [{ name: A }, { name: A }]\n", 1, 23, "'A' is declared twice")]
    [InlineData("states: [{ name: A }\n", 2, 1, "")]
    public void BadDataNamesTheFileLineAndColumn(string yaml, int line, int column, string message)
    {
        content.File("bad", yaml);
        var error = Assert.Throws<ContentException>(() => content.Assets.Load<AnimatorController>("bad"));
        // The reported path is relative to the content root and includes folder and extension,
        // although the load used the bare key.
        Assert.Equal(("animations/bad.yaml", line, column), (error.File, error.Line, error.Column));
        Assert.Contains(message, error.Message);
    }
}
