namespace Clawhook.Engine;

/// <summary>Anything the engine can destroy: a game object or one of its components.</summary>
public abstract class EngineObject
{
    public virtual string name { get; set; } = "";

    /// <summary>Set at the end of the frame that destroyed it; references stay, but the object is gone.</summary>
    internal bool destroyed;

    public override string ToString() => name;
}

public static class EngineObjectExtensions
{
    /// <summary>True for null and for an object that has been destroyed.</summary>
    public static bool IsMissing(this EngineObject? obj) => obj is null || obj.destroyed;
}
