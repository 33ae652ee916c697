using System.Numerics;
using PotatoFront.Platform;
namespace PotatoFront.Tests.Platform.Ui;

public class LayoutAndScrollTests
{
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 2, 3)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, 3, 2)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 4, 2)]
    public void A_grid_places_active_children_row_by_row_from_the_top_left(GridLayoutGroup.Constraint constraint, int count, int columns, int rows)
    {
        using var host = new TestHost();
        GridLayoutGroup grid = null!;
        var cells = new List<RectTransform>();
        host.LoadScene(_ =>
        {
            var panel = UiFactory.Panel(UiFactory.Canvas("Canvas").transform, "Grid", new Rect(0, 0, 480, 400));
            grid = panel.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(100, 50);
            grid.spacing = new Vector2(10, 20);
            grid.padding = new RectOffset(5, 5, 7, 0);
            grid.constraint = constraint;
            grid.constraintCount = count;
            for (var i = 0; i < 6; i++) cells.Add(UiFactory.Empty(panel.transform, "Cell" + i));
            UiFactory.Empty(panel.transform, "Hidden").gameObject.SetActive(false);
        });
        host.Step();
        Assert.Equal((columns, rows), grid.GridSize(6));
        for (var i = 0; i < 6; i++)
        {
            var r = cells[i].ScreenRect;
            Assert.Equal(5 + i % columns * 110, r.x, 3);
            Assert.Equal(400 - 7 - i / columns * 70 - 50, r.y, 3);
            Assert.Equal(new Vector2(100, 50), r.size);
        }
    }

    [Fact]
    public void A_scroll_view_scrolls_by_wheel_and_drag_within_its_content_and_hides_and_blocks_what_lies_outside()
    {
        using var host = new TestHost();
        ScrollRect scroll = null!;
        var clicks = new int[10];
        var buttons = new List<Button>();
        host.LoadScene(_ =>
        {
            var frame = UiFactory.Panel(UiFactory.Canvas("Canvas").transform, "Frame", new Rect(100, 100, 400, 300));
            scroll = UiFactory.ScrollView(frame.transform, "List");
            var grid = scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
            grid.cellSize = new Vector2(400, 100);
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.constraintCount = 1;
            grid.fitHeight = true;
            for (var i = 0; i < 10; i++)
            {
                var n = i;
                buttons.Add(UiFactory.Button(scroll.content, "Row" + i, "Row " + i, () => clicks[n]++));
            }
        });
        host.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition);
        host.Click(buttons[3]);
        Assert.Equal(0, clicks[3]);

        host.Input.At(0, s => s.scroll = new Vector2(0, -1));
        host.PointerAt(new Vector2(300, 250));
        host.Step();
        Assert.Equal(60f, scroll.content!.anchoredPosition.Y, 3);
        host.Input.At(0, s => s.scroll = new Vector2(0, 30));
        host.Step();
        Assert.Equal(0f, scroll.content.anchoredPosition.Y, 3);

        // A drag that starts on a button scrolls and does not click it.
        host.Input.At(0, s =>
        {
            s.pointer = new Vector2(300, 150);
            s.SetButton(0, true);
        });
        host.Input.At(1, s => s.pointer = new Vector2(300, 400));
        host.Input.At(2, s => s.pointer = new Vector2(300, 2000));
        host.Input.At(3, s => s.SetButton(0, false));
        host.Step(4);
        Assert.Equal(700f, scroll.content.anchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
        Assert.All(clicks, c => Assert.Equal(0, c));
        host.Click(buttons[9]);
        Assert.Equal(1, clicks[9]);

        var drawn = new RecordingRenderer();
        host.Engine.Ui.Draw(drawn);
        Assert.Equal("clip", drawn.Calls[1]);
        Assert.Equal("unclip", drawn.Calls[^1]);
        Assert.Contains("text Row 9", drawn.Calls);
    }

    [Fact]
    public void Canvases_draw_in_sorting_order_then_hierarchy_order_and_skip_hidden_objects()
    {
        using var host = new TestHost();
        host.LoadScene(_ =>
        {
            var top = UiFactory.Canvas("Top", 2).transform;
            UiFactory.Label(top, "T", "top");
            var bottom = UiFactory.Canvas("Bottom", 1).transform;
            var panel = UiFactory.Panel(bottom, "P", new Rect(0, 0, 10, 10));
            UiFactory.Label(panel.transform, "P1", "first");
            UiFactory.Label(bottom, "B2", "second");
            UiFactory.Label(bottom, "Off", "hidden").gameObject.SetActive(false);
            UiFactory.Label(bottom, "Empty", "");
            UiFactory.Toggle(bottom, "Tg", "toggle", false);
        });
        host.Step();
        var drawn = new RecordingRenderer();
        host.Engine.Ui.Draw(drawn);
        Assert.Equal(["image ui/panel", "text first", "text second", "image ui/field", "text toggle", "text top"], drawn.Calls);
    }

    private sealed class RecordingRenderer : IRenderer
    {
        public List<string> Calls { get; } = new();

        public void BeginFrame(Color background) { }
        public void DrawSprite(Sprite sprite, Vector2 center, Vector2 size, float rotation, Color tint, bool flipX, bool flipY) { }
        public void DrawLine(Vector2 a, Vector2 b, float width, Color color) { }
        public void DrawCircle(Vector2 center, float radius, Color color) { }
        public void DrawRing(Vector2 center, float radius, float thickness, Color color) { }
        public void DrawImage(in ImageDraw image) => Calls.Add("image " + image.sprite?.key);
        public void DrawText(in TextDraw text) => Calls.Add("text " + text.text);
        public void PushClip(Rect rect) => Calls.Add("clip");
        public void PopClip() => Calls.Add("unclip");
        public void EndFrame() { }
    }
}
