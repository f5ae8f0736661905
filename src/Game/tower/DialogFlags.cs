namespace Clawhook.Game;

/// <summary>
/// The tutorial dialog's permission for the cameras to move. There is no dialog yet, so it stays
/// false; it moves to the dialog when the dialog arrives.
/// </summary>
public static class DialogFlags
{
    public static bool ActivateCamera;
}
