/*
 * Checks the random, interpolation and angle helpers against known results. Random draws are made
 * repeatable by seeding the shared generator first; the other helpers are compared directly with
 * worked values.
 */
using Clawhook.Engine;

namespace Clawhook.Engine.Tests.Core;

public class MathTests
{
    [Fact]
    public void IntegerRangeExcludesTheTopAndFloatRangeReachesBothEnds()
    {
        Random.InitState(7);
        var ints = new HashSet<int>();
        for (int i = 0; i < 2000; i++) ints.Add(Random.Range(0, 3));
        // The top value 3 must never appear, and 2000 draws make it practically certain that 0, 1
        // and 2 all do.
        Assert.Equal(new[] { 0, 1, 2 }, ints.OrderBy(v => v));

        Random.InitState(7);
        for (int i = 0; i < 2000; i++) Assert.InRange(Random.Range(-1f, 1f), -1f, 1f);
        // Equal bounds give that bound, even for integers, where the top is otherwise excluded.
        Assert.Equal(5, Random.Range(5, 5));
        Assert.Equal(2f, Random.Range(2f, 2f));
    }

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        Random.InitState(42);
        var first = Enumerable.Range(0, 5).Select(_ => Random.Range(0f, 10f)).ToArray();
        Random.InitState(42);
        var again = Enumerable.Range(0, 5).Select(_ => Random.Range(0f, 10f)).ToArray();
        Assert.Equal(first, again);
    }

    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(0f, 10f, 30f, 10f)]     // never overshoots
    [InlineData(5f, -5f, 2f, 3f)]
    public void MoveTowardsStopsAtTheGoal(float from, float to, float step, float expected) =>
        Assert.Equal(expected, Mathf.MoveTowards(from, to, step));

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 10f)]
    public void LerpAndSmoothStepClampTheirFraction(float t, float expectedLerp)
    {
        Assert.Equal(expectedLerp, Mathf.Lerp(0f, 10f, t));
        // One expected value serves both functions because they agree at the clamped ends and at
        // the middle: 3 × 0.25 − 2 × 0.125 = 0.5, giving 5.
        Assert.Equal(expectedLerp, Mathf.SmoothStep(0f, 10f, t), 4);
    }

    [Fact]
    public void AngleTowardsUsesTheGamesDegreeFactor()
    {
        // Compared exactly, so a slightly different degree factor could fail here.
        Assert.Equal(MathF.Atan2(1f, 1f) * 57.29578f, Motion.AngleTowards(Vector3.Zero, new Vector3(2, 2, 0)));
        Assert.Equal(180f, Motion.AngleTowards(Vector3.Zero, new Vector3(-1, 0, 0)), 3);
        var v = Motion.MoveTowards(Vector3.Zero, new Vector3(3, 4, 0), 2f);
        // The goal is 5 away, so a step of 2 ends at about (1.2, 1.6), which has length 2.
        Assert.Equal(2f, v.Length(), 5);
    }
}
