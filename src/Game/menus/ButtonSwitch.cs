namespace Clawhook.Game;

/// <summary>A level button of the map: locked or open by the level reached, and the player's marker on that level.</summary>
public sealed class ButtonSwitch : Behaviour
{
    /// <summary>The marker stands this far (layout units) above the button's centre.</summary>
    const float MarkerRaise = 0.1f;

    public int LevelNum;
    public GameObject? Locked;
    public GameObject? Unlocked;
    public GameObject? PlayerIcon;
    public GameObject? MainButton;

    public override void Start()
    {
        int reached = ProgressStore.GetInt(Keys.UnlockedLevels);
        // The design's own message, kept as written.
        if (Locked.IsMissing() || Unlocked.IsMissing() || PlayerIcon.IsMissing() || MainButton.IsMissing()) Log.Error("Omg! Something is missing");
        if (reached == LevelNum && !PlayerIcon.IsMissing() && !MainButton.IsMissing())
        {
            var at = transform.position;
            var marker = Instantiate(PlayerIcon!, new Vector3(at.X, at.Y + MarkerRaise, 0f), Quaternion.Identity);
            marker.transform.SetParent(MainButton!.transform, worldPositionStays: true);
        }
        CheckLevel();
    }

    public void CheckLevel()
    {
        bool locked = ProgressStore.GetInt(Keys.UnlockedLevels) < LevelNum;
        if (!Locked.IsMissing()) Locked!.SetActive(locked);
        if (!Unlocked.IsMissing()) Unlocked!.SetActive(!locked);
    }
}
