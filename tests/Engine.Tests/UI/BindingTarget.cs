using Clawhook.Engine;

namespace Clawhook.Engine.Tests.UI;

/// <summary>A behaviour whose public methods scene bindings call; it writes down each call.</summary>
public sealed class BindingTarget : Behaviour
{
    public readonly List<string> calls = new();

    public int level { get; set; }

    public void NoArgs() => calls.Add("none");
    public void TakeInt(int value) => calls.Add($"int {value}");
    public void TakeFloat(float value) => calls.Add(FormattableString.Invariant($"float {value}"));
    public void TakeBool(bool value) => calls.Add($"bool {value}");
    public void TakeString(string value) => calls.Add($"string {value}");
}
