/*
 * Checks that draws from Random and from Random.effects don't disturb each other, and that
 * InitState restarts both. Interleaved reseeds and takes twelve values of one stream, with a
 * chosen number of draws from the other before each. The tests then compare such arrays.
 */
namespace Clawhook.Engine.Tests.Core;

/// <summary>The game's stream and the effects' stream: each its own sequence, both from the seed.</summary>
public class RandomTests
{
    const int Seed = 2024;
    const int Draws = 12;

    static int[] Take(Func<int> draw) => Enumerable.Range(0, Draws).Select(_ => draw()).ToArray();

    static int GameDraw() => Random.Range(0, 1_000_000);
    static int EffectsDraw() => Random.effects.Range(0, 1_000_000);

    /// <summary>Draws of one stream, with the given number of draws of the other stream before each.</summary>
    static int[] Interleaved(Func<int> draw, Func<int> other, int otherBetween)
    {
        Random.InitState(Seed);
        return Take(() =>
        {
            for (int k = 0; k < otherBetween; k++) other();
            return draw();
        });
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 500)]
    [InlineData(false, 1)]
    [InlineData(false, 500)]
    public void EachStreamIgnoresTheDrawsOfTheOther(bool gameStream, int otherBetween)
    {
        Func<int> draw = gameStream ? GameDraw : EffectsDraw;
        Func<int> other = gameStream ? EffectsDraw : GameDraw;
        // With no draws between, this run is the reference. At 500 between, the second run makes
        // 12 * 500 = 6000 foreign draws and must still match.
        var alone = Interleaved(draw, other, 0);
        Assert.Equal(alone, Interleaved(draw, other, otherBetween));
    }

    [Fact]
    public void TheSeedStartsBothStreamsAgain()
    {
        // Held across the reseeds: if InitState put a new object in Random.effects, this one would
        // run on and the last comparison would fail.
        var effects = Random.effects;
        Random.InitState(Seed);
        var game = Take(GameDraw);
        var shown = Take(() => effects.Range(0, 1_000_000));
        Random.InitState(Seed + 1);
        Assert.NotEqual(game, Take(GameDraw));

        Random.InitState(Seed);
        Assert.Equal(game, Take(GameDraw));
        Assert.Equal(shown, Take(() => effects.Range(0, 1_000_000)));
    }
}
