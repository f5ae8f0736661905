using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>Shooters reserved in a pool, as the tower reserves them, bring their shots' copies with them, and fire from those.</summary>
public class ShotsReservedTests
{
    [Theory]
    [InlineData("FlyingEye", "EyeBolt")]
    [InlineData("FlyingCookie", "CandyShot")]
    public void EachReservedShooterHasAShotWaitingAndFiresIt(string shooter, string shot)
    {
        var room = new HazardRoom();
        var templates = room.Runtime.Assets.Templates;
        Behaviour.ReservePooled(templates.Get(shooter), 3);
        Assert.Equal(3, room.Runtime.PooledCount(templates.Get(shot)));

        HazardRoom.Cat(new Vector3(0f, 20f, 0f));
        Behaviour.InstantiatePooled(templates.Get(shooter), new Vector3(-4f, 28f, 0f), Quaternion.Identity);
        room.Frames(2);
        Assert.NotNull(GameObject.Find(shot + "(Clone)"));
        Assert.Equal(2, room.Runtime.PooledCount(templates.Get(shot)));
    }
}
