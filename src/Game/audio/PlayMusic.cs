namespace Clawhook.Game;

/// <summary>
/// An older starter of the first world's music: in "Scene1" it plays "Level1" through the scene's
/// sound table when the scene starts. It also keeps the first audio player it found silent, stopping
/// it every frame, whichever player that is.
/// </summary>
public sealed class PlayMusic : Behaviour
{
    /// <summary>Scene data that nothing reads.</summary>
    public GameObject? MyMusic;

    Scene m_Scene;
    string sceneName = "";
    AudioSource? Audio;
    AudioManager? music;

    public override void Start()
    {
        Audio = FindObjectOfType<AudioSource>();
        music = FindObjectOfType<AudioManager>();
        m_Scene = SceneManager.GetActiveScene();
        sceneName = m_Scene.name;
        if (sceneName == "Scene1" && !music.IsMissing()) music!.Play("Level1");
    }

    public override void Update()
    {
        if (!Audio.IsMissing()) Audio!.Stop();
    }
}
