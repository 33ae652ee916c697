using System.Numerics;
using PotatoFront.Localisation;
using PotatoFront.Platform;
namespace PotatoFront.Match;

/// <summary>
/// The rocket screen: a family by colour from the dropdown, a type from the buttons, and that rocket's picture and
/// numbers, read from the templates the wave spawner releases.
/// </summary>
public class RocketInfo : Behaviour
{
    /// <summary>One family: its name and its templates by type index (regular, protected, triple exhaust).</summary>
    [Serializable]
    public sealed class RocketObj
    {
        public string rName = "";
        public GameObject[] prefabs = [];
    }

    [Phrase]
    public const string ProtectedNote =
        "\nProtected rockets only take 50% damage from countryballs that don't have the piercing ability";

    public RocketObj[] rocketObjs = [];
    public Dropdown? dropdown;
    public Text? text;
    public Button? tripleButton;
    public Button? protectedButton;
    public Image? img;
    public int typeIndex;

    public override void Start()
    {
        if (dropdown == null)
        {
            return;
        }
        dropdown.ClearOptions();
        var names = new List<string>(rocketObjs.Length);
        foreach (var family in rocketObjs)
        {
            names.Add(family.rName);
        }
        dropdown.AddOptions(names);
        dropdown.onValueChanged.AddListener(OnValueChange);
        OnValueChange(dropdown.value);
    }

    [Phrase]
    public const string Facts =
        "{0} Rocket\nType: {1}\nSpeed: {2}\nHealth: {3}\nReward when destroyed: {4} {5}\nDamage dealt to Player: {6}{7}";
    [Phrase] public const string Regular = "regular";
    [Phrase] public const string Armoured = "Protected";
    [Phrase] public const string Triple = "Triple Exhaust";
    [Phrase] public const string Oil = "Oil";
    [Phrase] public const string Potatoes = "Potatoes";

    public static string GetRType(int i) => i switch
    {
        0 => Regular,
        1 => Armoured,
        2 => Triple,
        _ => "",
    };

    public void OnTypeChange(int i)
    {
        typeIndex = i;
        OnValueChange(dropdown == null ? 0 : dropdown.value);
    }

    public void OnValueChange(int i)
    {
        if (i < 0 || i >= rocketObjs.Length || rocketObjs[i].prefabs.Length == 0)
        {
            return;
        }
        var family = rocketObjs[i];
        FitTypeButtons(family.prefabs.Length);
        var template = family.prefabs[Math.Clamp(typeIndex, 0, family.prefabs.Length - 1)];
        var rocket = template.GetComponent<Enemy>();
        var sprite = template.GetComponent<SpriteRenderer>()?.sprite;
        if (img != null)
        {
            img.sprite = sprite;
            if (sprite != null)
            {
                img.transform.localScale = new Vector3((float)sprite.width / sprite.height, 1, 1);
            }
        }
        if (text != null && rocket != null)
        {
            text.text = Localised.Format(Facts, Localised.Text(family.rName), Localised.Text(GetRType(typeIndex)), rocket.speed,
                rocket.health, rocket.killValue, Localised.Text(rocket.givesOil ? Oil : Potatoes), rocket.damage,
                typeIndex == 1 ? Localised.Text(ProtectedNote) : "");
        }
    }

    /// <summary>A family without the chosen type falls back: triple exhaust to protected, a lone template to regular.</summary>
    void FitTypeButtons(int count)
    {
        if (count == 3)
        {
            SetUsable(tripleButton, true);
            SetUsable(protectedButton, true);
            return;
        }
        if (typeIndex == 2)
        {
            typeIndex = 1;
        }
        if (count == 1)
        {
            typeIndex = 0;
            SetUsable(protectedButton, false);
        }
        SetUsable(tripleButton, false);
        if (count == 2)
        {
            SetUsable(protectedButton, true);
        }
    }

    static void SetUsable(Button? button, bool usable)
    {
        if (button != null)
        {
            button.interactable = usable;
        }
    }
}
