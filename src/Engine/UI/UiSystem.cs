namespace Clawhook.Engine;

/// <summary>The screen canvas's widgets and the pointer's effect on them.</summary>
public sealed class UiSystem
{
    readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    internal void Dispatch(InputState input) { }

    internal void Update(float unscaledSeconds) { }
}
