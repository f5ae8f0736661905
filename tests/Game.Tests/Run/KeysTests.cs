/*
 * Reads the constants of Keys by reflection and compares them with a list written out by hand, so
 * a key added, removed or renamed there must be changed here too.
 */
using System.Reflection;
using Clawhook.Engine;

namespace Clawhook.Game.Tests.Run;

public class KeysTests
{
    [Fact]
    public void TheKeyTableHoldsEveryStoredKeySpelledExactlyAsItsName()
    {
        var expected = new[]
        {
            "ScoreAmount", "MaxFloor", "highScore", "UnlockedLevels", "LoadScene", "Scene1", "Scene2", "Scene3",
            "Santa", "Elf", "GB", "Nyan", "TwoCat", "CatEngineer", "Butcher", "Canji", "CaCat", "SickCat", "SunCat",
            "AquaCat", "Astral", "Bread", "Catornborn", "OrCat", "Tomato",
            "Cloak", "Stick", "Crown", "IsSkinSold", "isTutorComplete", "ShowAds", "DeathCounter",
        };
        // IsLiteral keeps const fields and leaves out static readonly ones. Both sides are sorted,
        // so declaration order is free, but a duplicate value still fails.
        var constants = typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (name: f.Name, value: (string)f.GetRawConstantValue()!))
            .ToArray();

        Assert.All(constants, c => Assert.Equal(c.name, c.value));
        Assert.Equal(expected.Order(StringComparer.Ordinal), constants.Select(c => c.value).Order(StringComparer.Ordinal));
    }
}
