namespace Clawhook.Game;

/// <summary>A homing object: it turns towards the cat and creeps after it at a steady pace.</summary>
public sealed class RotateObjectTo : Behaviour
{
    /// <summary>Units per second it creeps towards the cat, whatever its turning rate.</summary>
    const float CreepSpeed = 3f;

    /// <summary>Turning rate: the fraction of the remaining turn taken per second.</summary>
    public float speed = 5f;
    public Transform? target;

    public override void Update()
    {
        var cat = GameObject.FindWithTag("Player");
        if (cat is null) return;
        target = cat.transform;
        var catPosition = target.position;
        Motion.FaceTowards(transform, catPosition, speed);
        var next = Motion.MoveTowards(transform.position.XY(), catPosition.XY(), CreepSpeed * Time.deltaTime);
        transform.position = next.XYZ();
    }
}
