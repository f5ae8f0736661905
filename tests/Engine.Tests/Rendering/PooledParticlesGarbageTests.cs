using Clawhook.Tests;

namespace Clawhook.Engine.Tests.Rendering;

/// <summary>A copy of a template with a particle system comes alive from its pool without making a particle buffer.</summary>
public class PooledParticlesGarbageTests
{
    const float Step = 0.02f;

    static GameObject MakeTemplate(string name)
    {
        var template = new GameObject(name, template: true);
        var sparks = template.AddComponent<ParticleSystem>();
        sparks.emissionRate = 60f;
        sparks.startLifetime = new Vector2(0.5f, 1f);
        sparks.burstOnPlay = 5;
        return template;
    }

    /// <summary>A copy's life: it comes alive, emits for a few frames, is destroyed and joins its pool again.</summary>
    static void Life(Runtime rt, GameObject template)
    {
        var copy = rt.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, null);
        for (int i = 0; i < 3; i++) rt.Tick(Step);
        Assert.True(copy.GetComponent<ParticleSystem>()!.particleCount > 0);
        Behaviour.Destroy(copy);
        for (int i = 0; i < 2; i++) rt.Tick(Step);
    }

    [Theory]
    [InlineData("reserved at the load")]
    [InlineData("lived before")]
    public void ACopyFromThePoolEmitsWithNoGarbage(string how)
    {
        long garbage = Garbage.LeastOfFresh(() =>
        {
            var rt = new Runtime();
            // The code paths run once on another template, so only the copy's own making is measured.
            var warm = MakeTemplate("Warm");
            rt.ReservePooled(warm, 1);
            Life(rt, warm);
            Life(rt, warm);
            var template = MakeTemplate("Sparks");
            if (how == "reserved at the load") rt.ReservePooled(template, 1);
            else Life(rt, template);
            return () => Life(rt, template);
        });

        Assert.Equal(0, garbage);
    }
}
