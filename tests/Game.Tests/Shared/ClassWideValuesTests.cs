using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Shared;

/// <summary>
/// A run starts every class-wide value of the game from where the program started it. The test
/// finds the values on its own, over every type the game declares, so a flag added tomorrow to any
/// class, static or not, behaviour or not, is written here and must come back.
/// </summary>
public class ClassWideValuesTests
{
    const BindingFlags Statics = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The static fields a run can change: not constant, not readonly, outside the compiler's own types.</summary>
    static List<FieldInfo> ClassWideValues() =>
        Boot.GameAssembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && !f.IsInitOnly)
            .ToList();

    [Fact]
    public void EveryValueARunWritesIsBackAtTheNextRun()
    {
        Boot.Create(new BootSettings());
        var values = ClassWideValues();
        Assert.All(new[]
        {
            (typeof(KnightPosition), nameof(KnightPosition.StopCamera)),
            (typeof(Dialog), nameof(Dialog.ActivateCamera)),
            (typeof(GameServices), nameof(GameServices.current)),
            (typeof(Score), "highScore"),
        }, known => Assert.Contains(values, f => f.DeclaringType == known.Item1 && f.Name == known.Item2));
        var start = values.ToDictionary(f => f, f => f.GetValue(null));

        foreach (var f in values) f.SetValue(null, Another(f.FieldType, start[f]));
        Boot.Create(new BootSettings());

        Assert.All(values, f => Assert.True(Equals(start[f], f.GetValue(null)), $"{f.DeclaringType!.Name}.{f.Name} kept {f.GetValue(null)}"));
        Assert.False(KnightPosition.StopCamera || KnightHitCounter.KnightDead || Dialog.ActivateCamera);
        Assert.IsType<LocalGameServices>(GameServices.current);
    }

    [Fact]
    public void EveryValueIsOneThatARunCanPutBack()
    {
        var values = ClassWideValues();

        // An open generic type has a copy of its values for each use, which no run can reach.
        Assert.DoesNotContain(values, f => f.DeclaringType!.IsGenericTypeDefinition);
        // A run puts a collection's reference back, not what was added to it.
        Assert.DoesNotContain(values, f => f.FieldType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(f.FieldType));
    }

    /// <summary>A value of the field's type other than the one it holds.</summary>
    static object? Another(Type type, object? value) => value switch
    {
        bool b => !b,
        int i => i + 1,
        long l => l + 1,
        float x => x + 1f,
        double d => d + 1d,
        string s => s + "!",
        Vector2 v => v + Vector2.One,
        Vector3 v => v + Vector3.One,
        null when type.IsAbstract || type.IsInterface => throw new InvalidOperationException($"give the test a {type.Name} to write"),
        null => RuntimeHelpers.GetUninitializedObject(type),
        _ when !type.IsValueType => null,
        _ => throw new InvalidOperationException($"give the test a {type.Name} other than {value}"),
    };
}
