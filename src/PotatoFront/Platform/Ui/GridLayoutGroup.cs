namespace PotatoFront.Platform.Ui;

/// <summary>Lays children out in a grid; <see cref="constraintCount"/> fixes how many stand in a row.</summary>
public class GridLayoutGroup : Behaviour
{
    public int constraintCount = 1;
}
