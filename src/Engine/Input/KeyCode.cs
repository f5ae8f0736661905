namespace Clawhook.Engine;

/// <summary>The keys the game reads. Escape is the phone's back key.</summary>
public enum KeyCode
{
    None,
    A, D, S, W,
    Space, Escape, Return,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    F11,
}
