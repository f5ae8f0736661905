using Clawhook.Engine;

namespace Clawhook.Game.Tests.Hazards;

/// <summary>An empty level built in code with the game's own sound table, so every sound a trap or the cat plays is known.</summary>
sealed class HazardRoom
{
    public Runtime Runtime { get; }

    public HazardRoom(int seed = 0)
    {
        Log.Clear();
        Runtime = Boot.Create(new BootSettings { ContentRoot = GameContent.Root, Seed = seed });
        Runtime.RethrowExceptions = true;
        Runtime.Instantiate(Runtime.Assets.Templates.Get("SoundTable"), Vector3.Zero, Quaternion.Identity, null);
    }

    public void Frames(int n, float seconds = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(seconds);
    }

    /// <summary>A template placed as a level places it.</summary>
    public GameObject Place(string template, Vector3 at) =>
        Runtime.Instantiate(Runtime.Assets.Templates.Get(template), at, Quaternion.Identity, null);

    public IReadOnlyList<string> Played => Runtime.Audio.Played.Select(p => p.name).ToList();

    /// <summary>A solid contact as the physics reports it, from an object with the given tag.</summary>
    public static Collision2D ContactWith(string tag)
    {
        var other = new GameObject(tag + "Thing") { tag = tag };
        other.transform.position = new Vector3(500f, 500f, 0f);
        return new Collision2D(other, other.AddComponent<BoxCollider2D>());
    }

    public static GameObject Cat(Vector3 at)
    {
        var cat = new GameObject("Cat") { tag = "Player" };
        cat.transform.position = at;
        return cat;
    }
}
