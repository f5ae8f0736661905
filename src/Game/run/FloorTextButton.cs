namespace Clawhook.Game;

/// <summary>The second label: the run's floor and the record.</summary>
public sealed class FloorTextButton : Behaviour
{
    public Text? myText;

    // The text is rebuilt only when a number changed, so a steady frame makes no garbage.
    int shownFloor = -1;
    int shownRecord = -1;

    public override void Awake() => myText = GetComponent<Text>();

    public override void Update()
    {
        if (myText.IsMissing() || (shownFloor == Score.Floor && shownRecord == Score.MaxFloor)) return;
        shownFloor = Score.Floor;
        shownRecord = Score.MaxFloor;
        myText!.SetText($"Floor: {shownFloor}\nRecord:{shownRecord}");
    }
}
