using System.Globalization;
using System.Numerics;
using PotatoFront.Platform;
using PotatoFront.Platform.Ui;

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

    public static string GetRType(int i) => i switch
    {
        0 => "regular",
        1 => "Protected",
        2 => "Triple Exhaust",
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
            text.text = string.Format(CultureInfo.InvariantCulture,
                "{0} Rocket\nType: {1}\nSpeed: {2}\nHealth: {3}\nReward when destroyed: {4} {5}\nDamage dealt to Player: {6}{7}",
                family.rName, GetRType(typeIndex), rocket.speed, rocket.health, rocket.killValue,
                rocket.givesOil ? "Oil" : "Potatoes", rocket.damage, typeIndex == 1 ? ProtectedNote : "");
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
