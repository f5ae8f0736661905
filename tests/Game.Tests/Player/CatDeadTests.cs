/*
 * Sets the static dead flag of one controller at a time through reflection and expects CatDead to
 * report it, then starts a Pause and expects both to be cleared.
 */
using Clawhook.Engine;
using Clawhook.Game;

namespace Clawhook.Game.Tests.Player;

public class CatDeadTests
{
    [Theory]
    [InlineData(typeof(PlayerScript))]
    [InlineData(typeof(AnotherPlayerScript))]
    [InlineData(typeof(PlayerBlackFireScript))]
    [InlineData(typeof(JoCatScript))]
    [InlineData(typeof(SickRanchosScript))]
    [InlineData(typeof(SunCatScript))]
    public void AnyClassWideDeadFlagIsADeadCatUntilTheNextPlaySceneStarts(Type controller)
    {
        var rig = new CatRig();
        var dead = controller.GetField("dead")!;
        Assert.True(dead.IsStatic);
        dead.SetValue(null, true);
        Assert.True(CatDead.IsDead);

        // A static flag does not go away with the objects of a scene, so something must clear it:
        // one frame with a newly added Pause does.
        new GameObject("PlayUI").AddComponent<Pause>();
        rig.Frames(1);
        Assert.False(CatDead.IsDead);
        Assert.False((bool)dead.GetValue(null)!);
    }
}
