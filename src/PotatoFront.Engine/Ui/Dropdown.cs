namespace PotatoFront.Platform;

/// <summary>
/// A choice among <see cref="options"/>. Clicking opens the list of items over everything; clicking an item
/// selects it and closes the list, as does clicking anywhere else.
/// </summary>
public sealed class Dropdown : Selectable
{
    [Serializable]
    public sealed class OptionData
    {
        public string text = "";
        public Sprite? image;

        public OptionData()
        {
        }

        public OptionData(string text) => this.text = text;

        public OptionData(Sprite image) => this.image = image;

        public OptionData(string text, Sprite? image)
        {
            this.text = text;
            this.image = image;
        }
    }

    public List<OptionData> options = new();
    public Text? captionText;
    public Image? captionImage;
    public UiEvent<int> onValueChanged = new();

    /// <summary>Height of an item of the open list in canvas units; 0: the dropdown's own height.</summary>
    public float itemHeight;

    /// <summary>How many items the open list shows before it scrolls.</summary>
    public int maxVisibleItems = 8;

    [SerializeField] private int selected;
    private DropdownList? list;

    public int value
    {
        get => selected;
        set => Set(value, true);
    }

    public bool IsExpanded => list is not null;

    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = selected >= 0 && selected < options.Count ? options[selected] : null;
        if (captionText is not null) captionText.text = option?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    public void AddOptions(List<OptionData> items)
    {
        options.AddRange(items);
        RefreshShownValue();
    }

    public void AddOptions(List<string> items)
    {
        foreach (var s in items) options.Add(new OptionData(s));
        RefreshShownValue();
    }

    public void AddOptions(List<Sprite> items)
    {
        foreach (var s in items) options.Add(new OptionData(s));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        selected = 0;
        RefreshShownValue();
    }

    public void Show()
    {
        if (list is not null || !IsInteractable() || options.Count == 0) return;
        list = new DropdownList(this);
    }

    public void Hide()
    {
        list?.Close();
        list = null;
    }

    public override void Start() => RefreshShownValue();

    public override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected internal override void OnClick()
    {
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>An item of the open list was clicked.</summary>
    internal void Pick(int index)
    {
        Hide();
        value = index;
    }

    private void Set(int input, bool notify)
    {
        if (options.Count == 0) return;
        var v = Mathf.Clamp(input, 0, options.Count - 1);
        if (v == selected) return;
        selected = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(selected);
    }
}
