using System.Collections;

namespace Clawhook.Game;

/// <summary>
/// The demo scene's shower: every little while a coin drops from above the view and is cleared
/// away later. The coins are scenery (no pickup, no score), so they draw from the effects' stream.
/// </summary>
public sealed class CoinShower : Behaviour
{
    public GameObject? coin;

    /// <summary>Seconds between two coins.</summary>
    public float interval = 0.4f;

    /// <summary>Seconds a coin stays before it is cleared.</summary>
    public float lifetime = 6f;

    /// <summary>Coins drop anywhere between −width and width, in world units.</summary>
    public float width = 7f;

    public override void Start() => StartCoroutine(Shower());

    IEnumerator Shower()
    {
        var wait = new WaitForSeconds(interval);
        while (true)
        {
            if (coin is not null)
            {
                var at = transform.position + new Vector3(Random.effects.Range(-width, width), 0f, 0f);
                var copy = Instantiate(coin, at, Motion.AngleAxisZ(Random.effects.Range(0f, 360f)));
                Destroy(copy, lifetime);
            }
            yield return wait;
        }
    }
}
