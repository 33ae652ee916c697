using PotatoFront.Platform;
namespace PotatoFront.Persistence;

/// <summary>Shows the map list of one difficulty; it stores nothing.</summary>
public class MapDifficulty : Behaviour
{
    public GameObject? EasySelection;
    public GameObject? MediumSelection;
    public GameObject? HardSelection;
    public GameObject? ExtremeSelection;

    public override void Awake()
    {
        // Found while all are still shown: a hidden object cannot be found by name later.
        EasySelection ??= GameObject.Find(nameof(EasySelection));
        MediumSelection ??= GameObject.Find(nameof(MediumSelection));
        HardSelection ??= GameObject.Find(nameof(HardSelection));
        ExtremeSelection ??= GameObject.Find(nameof(ExtremeSelection));
        GetComponent<Dropdown>()?.onValueChanged.AddListener(DropDownFunctioning);
    }

    public void DropDownFunctioning(int value)
    {
        if (value < 0 || value > 3)
        {
            return;
        }
        SetShown(EasySelection, value == 0);
        SetShown(MediumSelection, value == 1);
        SetShown(HardSelection, value == 2);
        SetShown(ExtremeSelection, value == 3);
    }

    static void SetShown(GameObject? selection, bool shown)
    {
        if (EngineObject.IsAlive(selection))
        {
            selection!.SetActive(shown);
        }
    }
}
