/*
 * Checks when an animator changes state: through triggers, bools, number conditions, exit times
 * and direct calls to Play. The tests write a small state machine in YAML, set its parameters,
 * tick the engine and compare the state names, and often the normalized time or the log. A frame
 * first tests the transitions and then advances the state it is in, which the expected sequences
 * depend on. Most of them use frames of 1/8 s, which floats hold exactly, so times can be compared
 * without a tolerance.
 */
namespace Clawhook.Engine.Tests.Animations;

public sealed class AnimatorTransitionTests : IDisposable
{
    readonly AnimationFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Wait and Fire leave by exit time alone, and only Ready tests the trigger.
    /// </summary>
    const string Shooter = """
        parameters:
          - { name: Go, type: trigger }
        states:
          - { name: Wait, length: 0.5 }
          - { name: Ready }
          - { name: Fire, length: 0.25 }
        transitions:
          - { from: Wait, to: Ready, exitTime: 1 }
          - { from: Ready, to: Fire, conditions: [{ param: Go }] }
          - { from: Fire, to: Ready, exitTime: 1 }
        """;

    // Frames of 1/8 s. The trigger is set while no transition out of Wait tests it: it must wait
    // there, fire Ready -> Fire once, and be gone when Fire comes back to Ready.
    [Theory]
    [InlineData(false, "Wait Wait Wait Wait Ready Fire Fire Ready Ready Ready Ready Ready")]
    [InlineData(true, "Wait Wait Wait Wait Ready Ready Ready Ready Ready Ready Ready Ready")]
    public void ATriggerIsKeptUntilATransitionUsesItAndIsUsedOnce(bool resetFirst, string expected)
    {
        var animator = content.Animator(Shooter);
        animator.SetTrigger("Go");
        // Setting a trigger twice is the same as setting it once: a single use, or a single reset,
        // clears it.
        animator.SetTrigger("Go");
        if (resetFirst) animator.ResetTrigger("Go");
        // Wait reaches its 0.5 s on frame 4 and is left on frame 5. Fire lasts two frames, and the
        // Ready that follows must stay, as the trigger is used up.
        Assert.Equal(expected, content.States(animator, 12, 0.125f));
    }

    /// <summary>
    /// Any State also covers Hang itself, so while Grab is held the transition keeps matching the
    /// state it leads to.
    /// </summary>
    const string Grabber = """
        parameters:
          - { name: Grab, type: bool }
        states:
          - { name: Idle, loop: true, length: 1 }
          - { name: Hang, loop: true, length: 1 }
        transitions:
          - { from: Any State, to: Hang, conditions: [{ param: Grab, value: true }] }
          - { from: Hang, to: Idle, conditions: [{ param: Grab, value: false }] }
        """;

    [Fact]
    public void ABoolSwitchesBothWaysAndHoldingItTrueDoesNotRestartTheState()
    {
        var animator = content.Animator(Grabber);
        content.Ticks(2, 0.125f);
        Assert.Equal("Idle", animator.currentStateName);

        animator.SetBool("Grab", true);
        content.Ticks(4, 0.125f);
        // Four frames of 1/8 s give 0.5 only if the switching frame already advances Hang and no
        // later frame restarts it.
        Assert.Equal(("Hang", 0.5f), (animator.currentStateName, animator.normalizedTime));
        Assert.True(animator.GetBool("Grab"));

        animator.SetBool("Grab", false);
        content.Ticks(1, 0.125f);
        Assert.Equal("Idle", animator.currentStateName);
    }

    [Fact]
    public void SwitchedOffAndOnItStartsOverFromTheDefaults()
    {
        var animator = content.Animator(Grabber);
        animator.SetBool("Grab", true);
        content.Ticks(1);
        Assert.Equal("Hang", animator.currentStateName);

        animator.gameObject.SetActive(false);
        animator.gameObject.SetActive(true);
        // No tick comes between, so the reset is visible as soon as the object is active again.
        Assert.Equal("Idle", animator.currentStateName);
        Assert.False(animator.GetBool("Grab"));
    }

    /// <summary>
    /// Several cases sit right on the threshold: Greater must fail for equal values, and 0.1 from
    /// the YAML must equal the float 0.1 exactly.
    /// </summary>
    [Theory]
    [InlineData("N", "Greater", "2", 3f, true)]
    [InlineData("N", "Greater", "2", 2f, false)]
    [InlineData("N", "Less", "0", -1f, true)]
    [InlineData("N", "Equals", "4", 4f, true)]
    [InlineData("N", "NotEqual", "1", 1f, false)]
    [InlineData("F", "Equals", "0.1", 0.1f, true)]
    [InlineData("F", "Greater", "0.5", 0.5f, false)]
    [InlineData("F", "NotEqual", "0", 0.25f, true)]
    public void NumberConditionsCompareWithTheirThreshold(string param, string op, string threshold, float value, bool fires)
    {
        var animator = content.Animator($$"""
            parameters:
              - { name: N, type: int, default: 1 }
              - { name: F, type: float }
            states: [{ name: Off }, { name: On }]
            transitions:
              - { from: Off, to: On, conditions: [{ param: {{param}}, op: {{op}}, value: {{threshold}} }] }
            """);
        // The cases carry their value as a float for both parameters. For N it is cast to int and
        // replaces the default of 1.
        if (param == "N") animator.SetInteger("N", (int)value);
        else animator.SetFloat("F", value);
        content.Ticks(1);
        Assert.Equal(fires ? "On" : "Off", animator.currentStateName);
    }

    // The wind-up lasts 1 s and may end half way, once the strike is armed.
    [Theory]
    [InlineData(true, 8, "Windup Windup Windup Windup Strike Strike Strike Strike")]
    [InlineData(false, 8, "Windup Windup Windup Windup Windup Windup Windup Windup")]
    [InlineData(false, 6, "Windup Windup Windup Windup Windup Windup Strike Strike")]
    public void AnExitTimeTransitionWaitsForItsFractionOfTheState(bool armedAtStart, int armAfter, string expected)
    {
        // Half of the 1 s wind-up is reached on frame 4, so an armed strike shows on frame 5.
        // Armed after frame 6 it shows on frame 7, so the exit time is the earliest moment and not
        // the only one.
        var animator = content.Animator("""
            parameters: [{ name: Armed, type: bool }]
            states: [{ name: Windup, length: 1 }, { name: Strike }]
            transitions:
              - { from: Windup, to: Strike, exitTime: 0.5, conditions: [{ param: Armed, value: true }] }
            """);
        animator.SetBool("Armed", armedAtStart);
        var seen = new List<string?>();
        for (int frame = 1; frame <= 8; frame++)
        {
            content.Ticks(1, 0.125f);
            seen.Add(animator.currentStateName);
            // Arming comes after the state is read, so it first counts on the next frame. Arming
            // after frame 8 comes too late to change anything seen here.
            if (frame == armAfter) animator.SetBool("Armed", true);
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void PlaySwitchesAtOnceAndGoesOnWithTheStateAlreadyPlaying()
    {
        var animator = content.Animator("""
            states: [{ name: Idle, loop: true }, { name: Jump, length: 1 }]
            """);
        animator.Play("Jump");
        content.Ticks(4, 0.125f);
        Assert.Equal(("Jump", 0.5f), (animator.currentStateName, animator.normalizedTime));

        // Playing the current state without a time leaves it where it is, while giving a time
        // moves it there.
        animator.Play("Jump");
        Assert.Equal(0.5f, animator.normalizedTime);
        animator.Play("Jump", 0.25f);
        Assert.Equal(0.25f, animator.normalizedTime);

        // An unknown name leaves the current state running and logs a warning.
        animator.Play("Fly");
        Assert.Equal("Jump", animator.currentStateName);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no state 'Fly'"));
    }

    [Fact]
    public void ACopyOfARunningAnimatorDrivesOnlyItsOwnObject()
    {
        var template = new GameObject("Coin", template: true);
        template.AddComponent<SpriteRenderer>();
        template.AddComponent<Animator>().controller = content.Controller("""
            parameters: [{ name: Hide, type: trigger }]
            states:
              - { name: Shown, tracks: [{ component: SpriteRenderer, member: color.a, keys: [[0, 1]] }] }
              - { name: Hidden, tracks: [{ component: SpriteRenderer, member: color.a, keys: [[0, 0]] }] }
            transitions: [{ from: Shown, to: Hidden, conditions: [{ param: Hide }] }]
            """);
        var first = Behaviour.Instantiate(template);
        content.Ticks(1);
        // Copied from an animator that has already ticked, not from the template, so the copy is
        // made while the first one is in use.
        var second = Behaviour.Instantiate(first);

        second.GetComponent<Animator>()!.SetTrigger("Hide");
        content.Ticks(1);

        // If the copy still drove the first object's renderer, the first alpha would drop to 0
        // here and the second would stay at 1.
        Assert.Equal(("Shown", 1f), (first.GetComponent<Animator>()!.currentStateName, first.GetComponent<SpriteRenderer>()!.color.a));
        Assert.Equal(("Hidden", 0f), (second.GetComponent<Animator>()!.currentStateName, second.GetComponent<SpriteRenderer>()!.color.a));
    }
}
