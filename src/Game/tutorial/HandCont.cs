namespace Clawhook.Game;

/// <summary>Hides the pointing hand when the dialog says so.</summary>
public sealed class HandCont : Behaviour
{
    public override void Update()
    {
        if (Dialog.DeactivateHandPointer) gameObject.SetActive(false);
    }
}
