using System.Numerics;
using PotatoFront.Content;
using PotatoFront.Match;
using PotatoFront.Platform;
using PotatoFront.Ui;
using static PotatoFront.Scenes.HudParts;

namespace PotatoFront.Scenes;

/// <summary>The rocket screen: a family by colour, its types, and the numbers of the templates the waves release.</summary>
public static class RocketInfoScene
{
    public const string Name = "Rocket Info";

    public static void Build(RocketCatalog rockets)
    {
        var root = MenuScreen.Build("Rockets");
        var view = Panel(root, "View", new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(1560, 800), UiFactory.PanelColor).transform;
        var info = view.gameObject.AddComponent<RocketInfo>();
        info.rocketObjs = Families(rockets, RocketTemplates.For(rockets));
        info.dropdown = UiFactory.Dropdown(view, "Family Dropdown", []);
        Place(info.dropdown, new Vector2(0, 1), new Vector2(40, -40), new Vector2(460, 72));
        MatchHudSelection.PointArrow(info.dropdown, -90);

        var regular = TypeButton(view, info, "Regular Button", "Regular", 0);
        info.protectedButton = TypeButton(view, info, "Protected Button", "Protected", 1);
        info.tripleButton = TypeButton(view, info, "Triple Button", "Triple Exhaust", 2);
        var look = view.gameObject.AddComponent<TypeButtonsLook>();
        look.info = info;
        look.buttons = [(Image)regular.targetGraphic!, (Image)info.protectedButton.targetGraphic!, (Image)info.tripleButton.targetGraphic!];

        var stand = Icon(view, "Picture Backdrop", "ui/circle", new Vector2(0, 0.5f), new Vector2(90, -110), 500);
        stand.color = new Color(1, 1, 1, 0.07f);
        var picture = new GameObject("Picture", ui: true);
        picture.transform.SetParent(view, false);
        info.img = picture.AddComponent<Image>();
        info.img.raycastTarget = false;
        // Square, then stretched sideways to the rocket's shape.
        Place(info.img, new Vector2(0, 0.5f), new Vector2(340, -110), new Vector2(220, 220));
        info.img.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        picture.AddComponent<CrispPicture>();

        info.text = Label(view, "Stats", "", 38, new Vector2(1, 0.5f), new Vector2(-48, 0), new Vector2(820, 700),
            TextAnchor.MiddleLeft);
        info.text.resizeTextForBestFit = true;
        info.text.resizeTextMinSize = 22;
        info.text.resizeTextMaxSize = 38;
        var glance = view.gameObject.AddComponent<RocketGauges>();
        glance.info = info;
        glance.gauges = StatGaugeRow.Build(view, 660);
        EncyclopediaScene.SwitchButton(root, "Countryballs", "menu/icon-book", EncyclopediaScene.Name);
    }

    /// <summary>
    /// One family per plain kind, in the content's order, named by its colour: the plain template, then the armoured
    /// one and the triple-exhaust one where the content has them. A triple exhaust without an armoured kind is left
    /// out, as the type buttons count on protected coming second.
    /// </summary>
    public static RocketInfo.RocketObj[] Families(RocketCatalog rockets, GameObject[] templates)
    {
        var families = new List<RocketInfo.RocketObj>();
        var kinds = rockets.Kinds;
        for (var k = 0; k < kinds.Count; k++)
        {
            if (kinds[k].look != RocketLook.Plain)
            {
                continue;
            }
            var colour = kinds[k].kind;
            var prefabs = new List<GameObject> { templates[k] };
            var armoured = rockets.Variant(colour, RocketLook.Protected);
            var triple = rockets.Variant(colour, RocketLook.TripleExhaust);
            if (armoured >= 0)
            {
                prefabs.Add(templates[armoured]);
                if (triple >= 0)
                {
                    prefabs.Add(templates[triple]);
                }
            }
            families.Add(new RocketInfo.RocketObj { rName = Capitalised(colour), prefabs = prefabs.ToArray() });
        }
        return families.ToArray();
    }

    static Button TypeButton(Transform view, RocketInfo info, string name, string caption, int type)
    {
        var button = UiFactory.Button(view, name, caption);
        Place(button, new Vector2(0, 1), new Vector2(40 + type * 252, -140), new Vector2(240, 64));
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.fontSize = 26;
        label.fontStyle = FontStyle.Bold;
        // The type names run long in translation: one line, clear of the rounded ends.
        OneLine(label).rectTransform.Stretch(left: 12, right: 12);
        button.onClick.AddListener(info, nameof(RocketInfo.OnTypeChange), type);
        return button;
    }

    /// <summary>
    /// An empty string is returned as it is, since s[0] would throw. The invariant culture keeps a
    /// Turkish system from turning i into a dotted capital.
    /// </summary>
    static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
