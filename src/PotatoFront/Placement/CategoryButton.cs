using System.Numerics;
using PotatoFront.Feedback;
using PotatoFront.Platform;
namespace PotatoFront.Placement;

/// <summary>One category filter of the roster; the chosen one stands 10 units higher and turns green.</summary>
public class CategoryButton : Behaviour
{
    public CategoryItem.TType type;
    public Color color;
    public bool selected;

    /// <summary>How far a chosen category stands raised above the others, in canvas units.</summary>
    public const float Lift = 10;
    public static CategoryButton? allButton
    {
        get => PlacementState.Current.allButton;
        set => PlacementState.Current.allButton = value;
    }


    Image? image;
    Button? button;
    TowerPlacement? placement;
    readonly List<CategoryButton> all = new();

    public override void Start()
    {
        image = GetComponent<Image>();
        button = GetComponent<Button>();
        placement = FindObjectOfType<TowerPlacement>();
        if (image is not null) color = image.color;
        if (type == CategoryItem.TType.All) allButton = this;
    }

    public override void Update()
    {
        var open = placement is not null && placement.selectionEnd;
        if (button is not null) button.interactable = open;
        if (image is not null) image.enabled = open;
    }

    public void Select()
    {
        CategoryManager.instance?.Select(type);
        Notice.Show(CategoryNames.Full(type), 0.6f, ToastColor.Dark);
        FindObjectsOfType(all);
        foreach (var other in all)
        {
            if (other != this) other.Deselect();
        }
        if (selected) return;
        transform.localPosition += new Vector3(0, Lift, 0);
        if (image is not null) image.color = new Color(0, 1, 0, color.a);
        selected = true;
    }

    public void Deselect()
    {
        if (!selected) return;
        selected = false;
        transform.localPosition -= new Vector3(0, Lift, 0);
        if (image is not null) image.color = color;
    }
}
