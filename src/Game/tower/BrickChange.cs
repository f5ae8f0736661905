namespace Clawhook.Game;

/// <summary>A brick wall that cracks at the run's fourth coin and breaks at the sixth.</summary>
public sealed class BrickChange : Behaviour
{
    const int CrackCoins = 4;
    const int BreakCoins = 6;

    public Sprite? brickwall;
    public Sprite? brickwallbroken;
    public bool Check;

    public override void Start() => Check = true;

    // Equality: a count that jumps over 4 skips the cracked look.
    public override void Update()
    {
        if (!Check) return;
        if (Score.score == CrackCoins) ShowSprite(brickwall);
        if (Score.score == BreakCoins) ShowSprite(brickwallbroken);
        if (Score.score > BreakCoins) Check = false;
    }

    void ShowSprite(Sprite? sprite)
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.sprite = sprite;
    }
}
