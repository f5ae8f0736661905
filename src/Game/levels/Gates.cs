namespace Clawhook.Game;

/// <summary>
/// A gate that counts the points (objects tagged "Point") still to be taken on its label and opens
/// when none is left: its lit parts show, its wooden leaf and name plate go, its doorway appears.
/// </summary>
public sealed class Gates : Behaviour
{
    /// <summary>Game seconds before a search starts counting the points.</summary>
    const float SearchDelay = 2f;

    public Text? ScoreText;
    /// <summary>The last search's points, the same list every frame: searching makes no garbage.</summary>
    public List<GameObject> Points = new();
    /// <summary>How many times each search runs; only whether it is at least 1 matters.</summary>
    public int AllPoints = 3;
    public GameObject? Yellow;
    public GameObject? Light;
    public GameObject? namepad;
    public GameObject? Wood;
    public GameObject? DoorTrigger;
    bool isOpen = true;

    /// <summary>Game time from which the points are counted, every frame: two seconds after the first Update since the gate came on.</summary>
    float? searchesFrom;

    public override void Update()
    {
        searchesFrom ??= Time.time + SearchDelay;
        if (Points.Count == 0 && !isOpen)
        {
            Show(Yellow, true);
            Show(Light, true);
            Show(namepad, false);
            Show(Wood, false);
            Show(DoorTrigger, true);
            isOpen = true;
        }
        if (ScoreText is not null) ScoreText.text = Points.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>After the routines of the frame, where the search of a frame two seconds back would have run.</summary>
    public override void LateUpdate()
    {
        if (searchesFrom is not { } from || Time.time < from || AllPoints <= 0) return;
        GameObject.FindGameObjectsWithTag("Point", Points);
        isOpen = false;
    }

    public override void OnDisable() => searchesFrom = null;

    static void Show(GameObject? part, bool shown)
    {
        if (!part.IsMissing()) part!.SetActive(shown);
    }
}
