namespace PotatoFront.Platform;

/// <summary>Draws the world through the main camera in sorting order, then the canvases on top.</summary>
internal static class FrameRenderer
{
    // A cached delegate: sorting through an IComparer would make a new delegate every frame.
    private static readonly Comparison<Renderer> order = static (a, b) =>
    {
        var c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.instanceId.CompareTo(b.instanceId);
    };

    [ThreadStatic] private static List<Renderer>? visible;

    public static void Draw(Engine engine, IRenderer r)
    {
        var cam = Camera.main;
        var view = new CameraView(cam, engine.Window.Width, engine.Window.Height);
        r.BeginFrame(cam?.backgroundColor ?? Color.black);
        var list = visible ??= new List<Renderer>();
        list.Clear();
        var all = engine.registry.renderers;
        for (var i = 0; i < all.Count; i++)
            if (all[i].Visible) list.Add(all[i]);
        list.Sort(order);
        foreach (var x in list) x.Draw(r, view);
        engine.Ui.Draw(r);
        r.EndFrame();
    }
}
