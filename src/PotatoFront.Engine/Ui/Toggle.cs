namespace PotatoFront.Platform;

/// <summary>An on/off widget; its <see cref="graphic"/> (the check mark) shows while it is on. In a group only one is on.</summary>
public sealed class Toggle : Selectable
{
    public Graphic? graphic;
    public UiEvent<bool> onValueChanged = new();
    [SerializeField] private bool on = true;
    [SerializeField] private ToggleGroup? toggleGroup;

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (toggleGroup == value) return;
            if (isActiveAndEnabled) toggleGroup?.Unregister(this);
            toggleGroup = value;
            if (isActiveAndEnabled) Join();
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public override void OnEnable()
    {
        base.OnEnable();
        Join();
        ShowGraphic();
    }

    public override void OnDisable()
    {
        base.OnDisable();
        toggleGroup?.Unregister(this);
    }

    protected internal override void OnClick() => isOn = !isOn;

    internal void Set(bool value, bool notify)
    {
        // In a group that must keep one on, the one that is on stays on.
        if (!value && on && InLiveGroup && !toggleGroup!.allowSwitchOff && !toggleGroup.AnyOtherOn(this)) return;
        if (on == value) return;
        on = value;
        ShowGraphic();
        if (on && InLiveGroup) toggleGroup!.TurnOthersOff(this, notify);
        if (notify) onValueChanged.Invoke(on);
    }

    private bool InLiveGroup => toggleGroup is not null && toggleGroup.isActiveAndEnabled && isActiveAndEnabled;

    private void Join()
    {
        if (toggleGroup is null) return;
        toggleGroup.Register(this);
        if (on && toggleGroup.isActiveAndEnabled && toggleGroup.AnyOtherOn(this)) SetQuietlyOff();
    }

    private void SetQuietlyOff()
    {
        on = false;
        ShowGraphic();
    }

    private void ShowGraphic()
    {
        if (graphic is not null) graphic.shown = on;
    }
}
