using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

public class RotateAxeTests
{
    /// <summary>Rates come out as whole steps of 30 degrees per second; the frame is 0.1 s so one step turns 3 degrees.</summary>
    [Fact]
    public void TheRatesDrawnAreMinusThreeToTwoAndARateOfNoughtNeverTurns()
    {
        var f = new HazardRoom();
        var axes = Enumerable.Range(0, 300).Select(i =>
        {
            var axe = new GameObject("Axe" + i);
            axe.AddComponent<RotateAxe>();
            return axe.transform;
        }).ToList();
        f.Runtime.Tick(0.1f);

        var rates = axes.Select(a => Mathf.DeltaAngle(0f, a.eulerAngles.Z) / 3f).ToList();
        Assert.All(rates, r => Assert.Equal(MathF.Round(r), r, 3));
        Assert.Equal(new[] { -3, -2, -1, 0, 1, 2 }, rates.Select(r => (int)MathF.Round(r)).Distinct().Order());

        var still = axes[rates.FindIndex(r => MathF.Round(r) == 0f)];
        f.Frames(60, 0.1f);
        Assert.Equal(Quaternion.Identity, still.rotation);
    }
}
