namespace Clawhook.Game;

/// <summary>
/// A stone head that breathes fire on a beat of three seconds, cat or no cat: on the first frame
/// with game time gone by, then every three seconds, it roars and holds "fire" true for exactly one
/// frame. What the flame looks like and how long it burns is its animation's.
/// </summary>
public sealed class FireHead : Behaviour
{
    /// <summary>Seconds between breaths, whatever the scene says.</summary>
    const float FireBeat = 3f;

    public Animator? Fire;
    public AudioSource? Attack;
    float fireRate;
    float nextFire;
    bool isfire;

    public override void Start()
    {
        Attack = GetComponent<AudioSource>();
        Fire = GetComponent<Animator>();
        fireRate = FireBeat;
        nextFire = Time.time;
        isfire = false;
    }

    public override void Update()
    {
        if (isfire)
        {
            Fire?.SetBool("fire", false);
            isfire = false;
        }
        CheckIfTimeToFire();
    }

    public void CheckIfTimeToFire()
    {
        if (!(Time.time > nextFire)) return;
        Attack?.Play();
        Fire?.SetBool("fire", true);
        isfire = true;
        nextFire = Time.time + fireRate;
    }
}
