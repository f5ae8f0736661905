/*
 * Checks the tower spawners, which in each physics step drop listed objects below a removal line
 * and add at most one clone above the highest. Most tests first tick for 0.001 seconds, which lets
 * the spawner start but is too short for a physics step. They then call Step, so exactly one round
 * of removing and placing is seen. The spawner's height decides both the removal line and how far
 * up it fills, and the tests fill or read its objects list directly.
 */
using Clawhook.Engine;
using Clawhook.Game.Tests.Run;
using Random = Clawhook.Engine.Random;

namespace Clawhook.Game.Tests.Tower;

public class SpawnerTests
{
    /// <summary>Orthographic size 10 and aspect 0.5: a view height factor of 10 gives 50, of 25 gives 125.</summary>
    static void MainCamera()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var lens = camera.AddComponent<Camera>();
        lens.orthographicSize = 10f;
        lens.aspect = 0.5f;
    }

    /// <summary>
    /// Calling this without templates still supplies one named Deco, so a test that needs an empty
    /// array has to set it afterwards.
    /// </summary>
    static T Spawner<T>(float y, params GameObject[] templates) where T : TowerSpawner, new()
    {
        var obj = new GameObject(typeof(T).Name);
        obj.transform.position = new Vector3(0f, y, 0f);
        var spawner = obj.AddComponent<T>();
        spawner.availableObjects = templates.Length > 0 ? templates : new[] { RunFixture.Template("Deco") };
        return spawner;
    }

    /// <summary>
    /// Makes an object that looks as if placed earlier. It only counts once the test adds it to the
    /// spawner's list.
    /// </summary>
    static GameObject Placed(float y)
    {
        var obj = new GameObject("Placed");
        obj.transform.position = new Vector3(0f, y, 0f);
        return obj;
    }

    /// <summary>One physics step at 50 frames a second.</summary>
    static void Step(Runtime rt) => rt.Tick(0.02f);

    /// <summary>
    /// The height is orthographic size × aspect × the factor of the spawner kind: 10 × 0.5 × 10 =
    /// 50 and 10 × 0.5 × 25 = 125. The 999 set beforehand must be overwritten in the first tick.
    /// </summary>
    [Theory]
    [InlineData(typeof(BGlooper), 50f)]
    [InlineData(typeof(SpringRandom), 125f)]
    public void TheViewHeightComesFromTheCameraWhateverTheSceneSaid(Type kind, float height)
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        var spawner = (TowerSpawner)new GameObject("Spawner").AddComponent(kind);
        spawner.heightOfBGObject = 999f;

        rt.Tick();

        Assert.Equal(height, spawner.heightOfBGObject);
    }

    [Fact]
    public void TheFirstObjectOfAnEmptyListLandsAtTheDrawnStepAboveZeroInTheStatedDrawOrder()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        var a = RunFixture.Template("A");
        var b = RunFixture.Template("B");
        var spawner = Spawner<AccessoriesSpawn>(30f, a, b);
        rt.Tick(0.001f);

        // The test makes the four draws itself, then seeds again so the spawner gets the same
        // numbers. This only matches if the spawner draws template, step, x and tilt in this order
        // and with these ranges; swapping two draws changes the results.
        Random.InitState(77);
        int pick = Random.Range(0, 2);
        float step = Random.Range(-30f, 100f);
        float x = Random.Range(-8f, 8f);
        float tilt = Random.Range(-5f, 5f);
        Random.InitState(77);
        Step(rt);

        var placed = Assert.Single(spawner.objects);
        Assert.Equal((pick == 0 ? "A" : "B") + "(Clone)", placed.name);
        // Y is the drawn step alone, not 30 + step: an empty list is measured from zero and not
        // from the spawner's height.
        Assert.Equal(new Vector3(x, step, 0f), placed.transform.position);
        // The tilt may be negative, and DeltaAngle makes an angle read as 357 compare as −3.
        Assert.Equal(tilt, Mathf.DeltaAngle(0f, placed.transform.eulerAngles.Z), 3);
    }

    [Fact]
    public void AHighSpawnerAddsOnePerStepUntilSomethingStands100UnitsOverIt()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        var spawner = Spawner<BGlooper>(1000f);
        // Equal limits leave nothing to chance, so each step is exactly 40.
        spawner.objectsMinDistance = spawner.objectsMaxDistance = 40f;
        rt.Tick(0.001f);

        int steps = 0;
        // The count is tested first because Max throws on an empty list.
        while (spawner.objects.Count == 0 || spawner.objects.Max(o => o.transform.position.Y) < 1100f)
        {
            int before = spawner.objects.Count;
            Step(rt);
            steps++;
            Assert.True(spawner.objects.Count <= before + 1);
            Assert.True(steps < 100, "the spawner never reached 100 units over itself");
        }
        // One step more than needed: with an object at 1120, over the mark of 1100, nothing may be
        // added.
        Step(rt);

        // Each new object stands 40 above the highest, also after the old ones below the line went.
        Assert.Equal(1120f, spawner.objects.Max(o => o.transform.position.Y));
        // Starting from zero, 28 × 40 = 1120 is the first multiple of 40 that reaches 1100.
        Assert.Equal(28, steps);
        Assert.All(spawner.objects, o => Assert.True(o.transform.position.Y >= 1000f));
    }

    [Fact]
    public void ObjectsBelowZeroNeverRaiseTheTopSoTheNextLandsAtTheStepAboveZero()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        // At −50 the removal line is −50, so both listed objects stay.
        var spawner = Spawner<BGlooper>(-50f);
        spawner.objectsMinDistance = spawner.objectsMaxDistance = 7f;
        spawner.objects.AddRange(new[] { Placed(-40f), Placed(-20f) });
        rt.Tick(0.001f);

        Step(rt);

        Assert.Equal(3, spawner.objects.Count);
        // Measured from zero this gives 7. Measured from the highest listed object it would be −20
        // + 7 = −13.
        Assert.Equal(7f, spawner.objects[2].transform.position.Y);
    }

    [Fact]
    public void AnObjectOnTheRemovalLineStaysAndOneJustBelowItIsRemovedAndDestroyed()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        // BGlooper at 0: the line is 0 − 50 + 50 = 0.
        var spawner = Spawner<BGlooper>(0f);
        var onLine = Placed(0f);
        var below = Placed(-0.001f);
        // An object at 150 is more than 100 over the spawner, so no new one is placed and the list
        // shows the removal alone.
        var top = Placed(150f);
        spawner.objects.AddRange(new[] { below, onLine, top });
        rt.Tick(0.001f);

        Step(rt);

        Assert.Equal(new[] { onLine, top }, spawner.objects);
        Assert.True(below.IsMissing());
        Assert.False(onLine.IsMissing());
    }

    [Fact]
    public void TheHighestObjectCountsEvenInTheStepThatRemovesIt()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        // SpringRandom at 500: the line is 500 − 125 + 200 = 575, so the object at 560 goes.
        var spawner = Spawner<SpringRandom>(500f);
        spawner.objectsMinDistance = spawner.objectsMaxDistance = 5f;
        spawner.objects.Add(Placed(560f));
        rt.Tick(0.001f);

        Step(rt);

        var placed = Assert.Single(spawner.objects);
        // The top is read before the removal, so 560 + 5 = 565. The new object is itself under the
        // line of 575 but stays for now, because placing comes after removing.
        Assert.Equal(565f, placed.transform.position.Y);
    }

    [Fact]
    public void AnEntryDestroyedBySomeoneElseIsDroppedWithoutFailing()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        var spawner = Spawner<BGlooper>(0f);
        spawner.objectsMinDistance = spawner.objectsMaxDistance = 10f;
        var cloud = Placed(300f);
        var kept = Placed(50f);
        spawner.objects.AddRange(new[] { cloud, kept });
        rt.Tick(0.001f);
        Behaviour.Destroy(cloud);
        // Lets the destruction take effect. The two short ticks together are only 0.002 seconds,
        // so the spawner has not yet run a physics step and still lists the cloud.
        rt.Tick(0.001f);

        Step(rt);

        // The gone cloud no longer holds the top: the next object is measured from the one kept.
        Assert.Equal(2, spawner.objects.Count);
        Assert.Same(kept, spawner.objects[0]);
        Assert.Equal(60f, spawner.objects[1].transform.position.Y);
    }

    [Theory]
    [InlineData(typeof(SpringRandom), -10.4f)]
    [InlineData(typeof(SpringRandomR), 10.2f)]
    public void ASpringAlwaysStandsOnItsWallWhateverTheXRangeSays(Type kind, float x)
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        var obj = new GameObject("Springs");
        var spawner = (TowerSpawner)obj.AddComponent(kind);
        spawner.availableObjects = new[] { RunFixture.Template("Spring") };
        spawner.objectsMinX = spawner.objectsMaxX = 3f;

        // Gathers the springs over all steps, because the list alone forgets them: for
        // SpringRandom at 0 the line is 0 − 125 + 200 = 75, and a spring below that is gone a step
        // later.
        var placed = new HashSet<GameObject>();
        for (int i = 0; i < 10; i++)
        {
            rt.Tick(0.02f);
            placed.UnionWith(spawner.objects);
        }

        // At least two, so that a later spring is checked as well as the first.
        Assert.True(placed.Count >= 2);
        Assert.All(placed, o => Assert.Equal(x, o.transform.position.X));
    }

    [Fact]
    public void ASpawnerWithoutTemplatesPlacesNothing()
    {
        var rt = RunFixture.Start("Scene1");
        MainCamera();
        var spawner = Spawner<BGlooper>(0f);
        // Replaces the Deco template from the helper. With it, an empty list at height 0 would get
        // an object in the first step.
        spawner.availableObjects = Array.Empty<GameObject>();

        rt.Frames(5, 0.02f);

        Assert.Empty(spawner.objects);
    }
}
