using PotatoFront.Platform.Backend;

namespace PotatoFront.Platform.Ui;

/// <summary>Routes the pointer to interface widgets and draws the canvases over the world.</summary>
public sealed class UiSystem
{
    private readonly Engine engine;

    internal UiSystem(Engine engine) => this.engine = engine;

    internal void ProcessPointer()
    {
    }

    internal void Draw(IRenderer renderer)
    {
    }

    /// <summary>The pointer is over an interface object that takes pointer events.</summary>
    public bool IsPointerOverGameObject() => false;

    public override string ToString() => $"UI of {engine.ActiveScene.name}";
}
