namespace Clawhook.Game;

/// <summary>Centres its object across the tower when the scene starts.</summary>
public sealed class ChainsPosition : Behaviour
{
    public override void Start()
    {
        var p = transform.position;
        transform.position = new Vector3(0f, p.Y, 0f);
    }
}
