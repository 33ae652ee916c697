using System.Numerics;

namespace PotatoFront.Platform;

/// <summary>
/// A widget the pointer can use. It tints its target graphic for its state (normal, highlighted under the
/// pointer, pressed, disabled) and receives the pointer from <see cref="UiSystem"/>.
/// </summary>
public class Selectable : Behaviour
{
    public Graphic? targetGraphic;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    [SerializeField] private bool isInteractable = true;

    internal bool hovered;
    internal bool pressed;

    public bool interactable
    {
        get => isInteractable;
        set
        {
            if (isInteractable == value) return;
            isInteractable = value;
            if (!value) pressed = false;
            ApplyTint();
        }
    }

    public bool IsInteractable() => isInteractable && isActiveAndEnabled;

    public RectTransform rectTransform => (RectTransform)transform;

    public override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    public override void OnEnable() => ApplyTint();

    public override void OnDisable()
    {
        hovered = false;
        pressed = false;
        if (targetGraphic is not null) targetGraphic.tint = Color.white;
        if (_go is not null) _go.engine.Ui.Forget(this);
    }

    protected internal virtual void OnPointerDown(Vector2 screen)
    {
    }

    /// <summary>The pointer moved while this widget holds the press.</summary>
    protected internal virtual void OnDrag(Vector2 screen)
    {
    }

    /// <summary>Press and release over this widget.</summary>
    protected internal virtual void OnClick()
    {
    }

    /// <summary>The player pressed somewhere else.</summary>
    protected internal virtual void OnDeselect()
    {
    }

    internal void SetHovered(bool value)
    {
        if (hovered == value) return;
        hovered = value;
        ApplyTint();
    }

    internal void SetPressed(bool value)
    {
        if (pressed == value) return;
        pressed = value;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (targetGraphic is null) return;
        targetGraphic.tint = !isInteractable ? colors.disabledColor
            : pressed && hovered ? colors.pressedColor
            : hovered ? colors.highlightedColor
            : colors.normalColor;
    }
}
