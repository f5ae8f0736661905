using System.Reflection;
using Clawhook.Engine;
using nkast.Aether.Physics2D.Dynamics;

namespace Clawhook.Engine.Tests.Physics;

public class BodyReuseTests
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The Aether body a pooled copy takes back is, field for field, the one a new copy makes; also
    /// when the copy was switched off before it was destroyed (a rope whose cat died, then taken down).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APooledCopyTakesBackItsBodySetAsNew(bool switchedOffFirst)
    {
        var rt = PhysicsScene.NewWorld();
        var template = new GameObject("Node", template: true);
        template.AddComponent<Rigidbody2D>().angularDrag = 0.3f;
        var box = template.AddComponent<BoxCollider2D>();
        box.size = Vector2.One;
        box.isTrigger = true; // the two copies stand in one place without pushing each other
        var first = rt.InstantiatePooled(template, new Vector3(0, 10, 0), Quaternion.Identity, null);
        first.Body().AddForce(new Vector2(50f, 0f));
        first.Body().angularVelocity = 90f;
        rt.Run(30);
        var oldBody = first.Body().body;
        if (switchedOffFirst)
        {
            first.SetActive(false);
            rt.Run(2);
        }
        Behaviour.Destroy(first);
        rt.Run(3);

        var reused = rt.InstantiatePooled(template, new Vector3(5, 3, 0), Quaternion.Identity, null);
        var fresh = rt.Instantiate(template, new Vector3(5, 3, 0), Quaternion.Identity, null);
        rt.Run(1);

        Assert.Same(first, reused);
        Assert.Same(oldBody, reused.Body().body);
        var mine = reused.Body().body!;
        var theirs = fresh.Body().body!;
        foreach (var f in typeof(Body).GetFields(Fields))
        {
            if (!f.FieldType.IsValueType || f.Name.Contains("island", StringComparison.OrdinalIgnoreCase)) continue;
            Assert.True(Equals(f.GetValue(theirs), f.GetValue(mine)), $"{f.Name}: new {Show(f.GetValue(theirs))}, reused {Show(f.GetValue(mine))}");
        }
    }

    static string Show(object? value) => value is null ? "null" :
        string.Join(" ", value.GetType().GetFields(Fields).Select(f => $"{f.Name}={f.GetValue(value)}"));
}
