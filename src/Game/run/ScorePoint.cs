namespace Clawhook.Game;

/// <summary>A coin: the cat's touch counts it, it rings one of six notes and flies shrinking to the coin meter.</summary>
public sealed class ScorePoint : Behaviour
{
    /// <summary>Seconds a picked coin flies before it is switched off.</summary>
    const float FlightTime = 0.5f;

    /// <summary>Fraction per second of the way to the meter and to the small size.</summary>
    const float FlightRate = 3f;

    static readonly Vector3 PickedScale = new(0.5f, 0.5f, 0f);
    static readonly string[] CoinSoundNames = { "Coin1", "Coin2", "Coin3", "Coin4", "Coin5", "Coin6" };

    public GameObject? meter;
    bool PickUp;
    public AudioManager? CoinSounds;
    int num;

    /// <summary>When each entry's flight ends: the first switches the coin off.</summary>
    readonly List<float> landings = new(4);

    public override void Start()
    {
        num = Random.Range(0, CoinSoundNames.Length);
        CoinSounds = FindObjectOfType<AudioManager>();
        meter = GameObject.FindWithTag("meter");
        PickUp = false;
    }

    public override void Update()
    {
        if (!PickUp) return;
        float t = FlightRate * Time.deltaTime;
        if (!meter.IsMissing()) transform.position = Motion.Lerp(transform.position, meter!.transform.position, t);
        transform.localScale = Motion.Lerp(transform.localScale, PickedScale, t);
    }

    // Every entry counts, also a second one during the flight.
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        Score.AddPoint();
        if (!CoinSounds.IsMissing()) CoinSounds!.Play(CoinSoundNames[num]);
        PickUp = true;
        Due.After(landings, FlightTime);
    }

    public override void LateUpdate()
    {
        if (Due.Came(landings)) gameObject.SetActive(false);
    }

    public override void OnDisable() => landings.Clear();
}
