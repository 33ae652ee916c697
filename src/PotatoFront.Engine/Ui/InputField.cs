namespace PotatoFront.Platform;

/// <summary>
/// A one-line text entry. A click focuses it; typed characters come from Input.inputString, Backspace deletes,
/// Return (or a press elsewhere) ends the edit. A password field shows one '*' per character.
/// </summary>
public sealed class InputField : Selectable
{
    public enum ContentType
    {
        Standard, Password,
    }

    public Text? textComponent;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int characterLimit;

    public ContentType contentType = ContentType.Standard;
    public char asteriskChar = '*';
    public UiEvent<string> onValueChanged = new();
    public UiEvent<string> onEndEdit = new();
    [SerializeField] private string current = "";
    private bool caretShown;

    public bool isFocused { get; private set; }

    public string text
    {
        get => current;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public void ActivateInputField()
    {
        if (isFocused || !IsInteractable()) return;
        isFocused = true;
        Refresh();
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        Refresh();
        onEndEdit.Invoke(current);
    }

    public override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    public override void Update()
    {
        if (!isFocused) return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        Type(Input.inputString);
        if (Input.GetKeyDown(KeyCode.Backspace)) DeleteLast();
        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        var blink = (int)(Time.unscaledTime * 2f) % 2 == 0;
        if (blink != caretShown) Refresh();
    }

    protected internal override void OnClick() => ActivateInputField();

    protected internal override void OnDeselect() => DeactivateInputField();

    private void Type(string typed)
    {
        if (typed.Length == 0) return;
        var next = current;
        foreach (var ch in typed)
        {
            if (char.IsControl(ch)) continue;
            if (characterLimit > 0 && next.Length >= characterLimit) break;
            next += ch;
        }
        SetText(next, true);
    }

    private void DeleteLast()
    {
        if (current.Length == 0) return;
        var cut = current.Length >= 2 && char.IsLowSurrogate(current[^1]) ? 2 : 1;
        SetText(current[..^cut], true);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == current) return;
        current = value;
        Refresh();
        if (notify) onValueChanged.Invoke(current);
    }

    /// <summary>What the text component shows: the text or its mask, and the caret while focused.</summary>
    private void Refresh()
    {
        caretShown = isFocused && (int)(Time.unscaledTime * 2f) % 2 == 0;
        if (textComponent is not null)
        {
            var shown = contentType == ContentType.Password ? new string(asteriskChar, current.Length) : current;
            textComponent.text = caretShown ? shown + "|" : shown;
        }
        if (placeholder is not null) placeholder.enabled = current.Length == 0 && !isFocused;
    }
}
