using Xunit.Abstractions;

namespace Clawhook.Game.Tests.Scenes;

/// <summary>The third endless world, the robot factory, played from the content headless.</summary>
public class Scene3Tests(ITestOutputHelper output)
{
    [Fact]
    public void FiveMinutesOfCarefulClimbingCountFloorsInATowerThatNeverEndsAndNothingPilesUp() =>
        WorldClimb.FiveMinutesAreClimbable("Scene3", seed: 5, output.WriteLine);
}
