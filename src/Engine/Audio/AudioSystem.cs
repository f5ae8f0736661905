namespace Clawhook.Engine;

/// <summary>The sound of a running engine.</summary>
public sealed class AudioSystem
{
    internal void Update() { }
}
