namespace PotatoFront.Platform;

/// <summary>A widget that runs <see cref="onClick"/> when pressed and released over it.</summary>
public class Button : Selectable
{
    public UiEvent onClick = new();

    protected internal override void OnClick() => onClick.Invoke();
}
