namespace PotatoFront.Platform.Ui;

/// <summary>A choice among texts; <see cref="value"/> is the chosen index.</summary>
public class Dropdown : Selectable
{
    public List<string> options = new();
    public UiEvent<int> onValueChanged = new();
    private int current;

    public int value
    {
        get => current;
        set
        {
            if (current == value) return;
            current = value;
            onValueChanged.Invoke(value);
        }
    }
}
