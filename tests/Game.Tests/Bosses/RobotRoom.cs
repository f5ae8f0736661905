using Clawhook.Engine;
using Clawhook.Game.Tests.Hazards;
using Clawhook.Game.Tests.Run;

namespace Clawhook.Game.Tests.Bosses;

/// <summary>
/// A level built in code around the robot as the content makes it: the game's sound table, a main
/// camera, a plain cat far below the robot, a store and game services that count their writes.
/// </summary>
sealed class RobotRoom
{
    public Runtime Runtime { get; }
    public RecordingStore Store { get; } = new();
    public RecordingServices Services { get; } = new(answer: true);
    public GameObject Cat { get; }
    public GameObject Head { get; }
    public BossHead Boss { get; }

    public RobotRoom(int seed = 0, string catName = "Cat", bool withCat = true)
    {
        Log.Clear();
        Runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Seed = seed, Store = Store });
        Runtime.RethrowExceptions = true;
        GameServices.current = Services;
        Copy("SoundTable", Vector3.Zero);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().orthographicSize = 20f;
        Cat = new GameObject(catName) { tag = "Player" };
        Cat.transform.position = new Vector3(0f, 0f, 0f);
        Cat.SetActive(withCat);
        Head = Copy("BossHead", new Vector3(-0.27f, 20f, 0f));
        Boss = Head.GetComponent<BossHead>()!;
    }

    public GameObject Copy(string template, Vector3 at) =>
        Runtime.Instantiate(Runtime.Assets.Templates.Get(template), at, Quaternion.Identity, null);

    public void Frames(int n, float seconds = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(seconds);
    }

    /// <summary>Seconds of play at 60 frames a second.</summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s * 60f));

    /// <summary>One screw striking the head, as the physics reports it.</summary>
    public void ScrewHits() => Boss.OnCollisionEnter2D(HazardRoom.ContactWith("Screw"));

    public void ScrewHits(int times)
    {
        for (int i = 0; i < times; i++) ScrewHits();
    }

    /// <summary>Plays on for the seconds given; the seconds, from now, at which each new copy of the template appeared.</summary>
    public List<float> Arrivals(string template, float seconds)
    {
        var present = new HashSet<GameObject>(RunFixture.Copies(template));
        var at = new List<float>();
        for (int frame = 1; frame <= seconds * 60; frame++)
        {
            Frames(1);
            var now = RunFixture.Copies(template);
            foreach (var copy in now)
                if (!present.Contains(copy)) at.Add(frame / 60f);
            present = new HashSet<GameObject>(now);
        }
        return at;
    }

    public int Live(string template) => RunFixture.Copies(template).Count(o => o.activeInHierarchy);

    public IReadOnlyList<string> Played => Runtime.Audio.Played.Select(p => p.name).ToList();
}
