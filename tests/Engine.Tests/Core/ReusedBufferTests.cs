/*
 * Checks two sides of buffers that are larger than their contents. One test dirties a pooled line
 * and particle system, sends the copy through its pool, and compares it with a copy made by
 * Instantiate from the same template. The other checks that the particle limit, not the room a
 * system has, bounds what Emit adds.
 */
namespace Clawhook.Engine.Tests.Core;

/// <summary>
/// A copy reused from a pool keeps its grown buffers (a line's points, its particles) to make no
/// garbage, yet reads exactly as a new copy of the template: the template's points, nothing alive.
/// </summary>
public class ReusedBufferTests
{
    const float Step = 0.02f;

    static readonly Vector3[] templatePoints = [new(1, 2, 0), new(3, 4, 0), new(5, 6, 0)];

    static GameObject MakeTemplate()
    {
        var template = new GameObject("Line", template: true);
        template.AddComponent<LineRenderer>().SetPositions(templatePoints);
        var sparks = template.AddComponent<ParticleSystem>();
        // With steady emission off, the count on a copy that has just come alive depends on the
        // burst alone.
        sparks.burstOnPlay = 5;
        sparks.emissionRate = 0f;
        return template;
    }

    [Fact]
    public void AReusedLineAndParticleSystemReadAsNew()
    {
        var rt = new Runtime();
        var template = MakeTemplate();
        var first = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        var line = first.GetComponent<LineRenderer>()!;
        line.positionCount = 50;
        for (int i = 0; i < 50; i++) line.SetPosition(i, new Vector3(i, -i, 7));
        first.GetComponent<ParticleSystem>()!.Emit(100);
        Behaviour.Destroy(first);
        // Destroy doesn't pool the copy at once; without these ticks the next InstantiatePooled
        // would make another object and the Same check would fail.
        rt.Tick(Step);
        rt.Tick(Step);

        var reused = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        var fresh = rt.Instantiate(template, Vector3.Zero, Quaternion.Identity, null);
        Assert.Same(first, reused);
        var again = reused.GetComponent<LineRenderer>()!;
        var anew = fresh.GetComponent<LineRenderer>()!;
        Assert.Equal(anew.positionCount, again.positionCount);
        // Indexes run to 49, past the three template points, so a leftover such as (10, -10, 7)
        // from the first life would differ.
        for (int i = 0; i < 50; i++) Assert.Equal(anew.GetPosition(i), again.GetPosition(i));
        // Growing the count again uncovers slots that the first life filled.
        again.positionCount = 40;
        anew.positionCount = 40;
        for (int i = 0; i < 40; i++) Assert.Equal(anew.GetPosition(i), again.GetPosition(i));
        Assert.Equal(fresh.GetComponent<ParticleSystem>()!.particleCount, reused.GetComponent<ParticleSystem>()!.particleCount);
        // The first life emitted 100 more, yet the template's burst of 5 is all that may be alive.
        Assert.Equal(5, reused.GetComponent<ParticleSystem>()!.particleCount);
    }

    [Fact]
    public void ASystemEmitsUpToItsMostAliveWhateverItsRoom()
    {
        var rt = new Runtime();
        var sparks = new GameObject("Sparks").AddComponent<ParticleSystem>();
        sparks.emissionRate = 10f;
        sparks.maxParticles = 30;
        sparks.Emit(4);
        Assert.Equal(4, sparks.particleCount);
        // 4 alive and 100 asked for would make 104, so the count stops at 30.
        sparks.Emit(100);
        Assert.Equal(30, sparks.particleCount);
        sparks.Clear();
        sparks.maxParticles = 0;
        sparks.Emit(3);
        Assert.Equal(0, sparks.particleCount);
    }
}
