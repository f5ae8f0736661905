/*
 * Checks the calls a scene stores as text in an event: a target path, a Type.Member name and an
 * optional constant. Each test makes a BindingTarget on an object named Menu, adds EventCall
 * entries to a button's onClick and calls Click directly, with no frame ticked. Results are read
 * from the target's call list and from the log, which the fixture's constructor clears, so it must
 * be built before anything is logged.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

public class EventBindingTests
{
    /// <summary>
    /// The name matters: under the fixture's canvas it gives the path /Canvas/Go, which the error
    /// test expects in the message.
    /// </summary>
    static Button MakeButton(UiFixture ui) => ui.Button("Go", new Vector2(540f, 960f), new Vector2(200f, 100f));

    [Theory]
    [InlineData("BindingTarget.NoArgs", null, "none")]
    [InlineData("BindingTarget.TakeInt", "7", "int 7")]
    [InlineData("BindingTarget.TakeFloat", "2.5", "float 2.5")]
    [InlineData("BindingTarget.TakeBool", "true", "bool True")]
    [InlineData("BindingTarget.TakeString", "Scene2", "string Scene2")]
    public void ABindingCallsTheMethodWithTheConstantConverted(string call, string? arg, string expected)
    {
        var ui = new UiFixture();
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        var button = MakeButton(ui);
        button.onClick.Add(new EventCall { target = "/Menu", call = call, arg = arg });

        button.Click();

        // The recorded text shows which overload type the constant became: "2.5" arrives as a
        // float, while a null constant selects the method without parameters.
        Assert.Equal(new[] { expected }, target.calls);
        Assert.Empty(UiFixture.Lines(LogLevel.Error));
    }

    [Fact]
    public void ABindingReachesInactiveObjectsThePropertiesAndTheObjectItself()
    {
        var ui = new UiFixture();
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var button = MakeButton(ui);
        // The type name GameObject addresses the object itself instead of a component on it, and
        // the path has to resolve although the panel is inactive.
        button.onClick.Add(new EventCall { target = "/Panel", call = "GameObject.SetActive", arg = "true" });
        // A property is named just like a method, and its constant "3" is converted to the
        // property's int type.
        button.onClick.Add(new EventCall { target = "/Menu", call = "BindingTarget.level", arg = "3" });

        button.Click();

        Assert.True(panel.activeSelf);
        Assert.Equal(3, target.level);
    }

    [Theory]
    [InlineData("/Nowhere", "BindingTarget.NoArgs", null, "no object at '/Nowhere'")]
    [InlineData("/Menu", "Slider.NoArgs", null, "has no Slider")]
    [InlineData("/Menu", "BindingTarget.Missing", null, "no public Missing")]
    [InlineData("/Menu", "BindingTarget.TakeInt", "many", "no public TakeInt that takes 'many'")]
    [InlineData("/Menu", "BindingTarget.TakeInt", null, "no public TakeInt that takes no argument")]
    [InlineData("/Menu", "NoArgs", null, "not Type.Method")]
    public void AMissingTargetOrMethodLogsAnErrorAndCallsNothing(string path, string call, string? arg, string complaint)
    {
        var ui = new UiFixture();
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        var button = MakeButton(ui);
        button.onClick.Add(new EventCall { target = path, call = call, arg = arg });
        // A valid call follows the broken one, so the test also shows that a failure is logged
        // once and does not stop the calls after it.
        button.onClick.Add(new EventCall { target = "/Menu", call = "BindingTarget.TakeInt", arg = "1" });

        button.Click();

        var error = Assert.Single(UiFixture.Lines(LogLevel.Error));
        Assert.Contains(complaint, error.Text);
        Assert.Contains("/Canvas/Go onClick", error.Text);
        Assert.Equal(new[] { "int 1" }, target.calls);
    }

    [Fact]
    public void ACopyKeepsTheSceneBindingsButNotTheListenersOfCode()
    {
        var ui = new UiFixture();
        var target = new GameObject("Menu").AddComponent<BindingTarget>();
        var original = MakeButton(ui);
        original.onClick.Add(new EventCall { target = "/Menu", call = "BindingTarget.NoArgs" });
        int byCode = 0;
        original.onClick.AddListener(() => byCode++);

        var copy = Behaviour.Instantiate(original.gameObject, ui.canvas.transform).GetComponent<Button>()!;
        // Adding 10 here and 1 in the original's listener tells them apart: 10 means only the
        // copy's own listener ran, while 11 would mean the original's had been copied too.
        copy.onClick.AddListener(() => byCode += 10);
        copy.Click();

        Assert.Equal(new[] { "none" }, target.calls);
        Assert.Equal(10, byCode);
        // Count covers both kinds, one scene binding plus one code listener, and the listener
        // added to the copy must not raise it.
        Assert.Equal(2, original.onClick.Count);
    }
}
