namespace Clawhook.Game;

/// <summary>An eye that slowly turns to watch the cat, looking for it anew every frame.</summary>
public sealed class EyeScript : Behaviour
{
    /// <summary>Turning rate: the fraction of the remaining turn taken per second.</summary>
    public float speed = 5f;
    public Transform? target;

    public override void Update()
    {
        var cat = LiveCat.Find();
        if (cat is null) return;
        target = cat.transform;
        Motion.FaceTowards(transform, target.position, speed);
    }
}
