namespace Clawhook.Engine;

/// <summary>Which clock an animator follows: game time (stops at time scale 0) or real time (menus shown while paused).</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }
