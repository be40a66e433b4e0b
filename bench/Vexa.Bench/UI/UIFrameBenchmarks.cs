using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Engine;
using RectangleF = System.Drawing.RectangleF;

namespace Vexa.Bench.UI;

/// <summary>
/// One headless frame of a screen of 200 UI elements (an image, a filled image and a rich text each, inside layout
/// groups and a clipped scroll view) drawn through a painter that only counts, beside the same frame with the elements'
/// graphics switched off (the baseline: the tree is still walked, nothing is drawn), so that the difference is the
/// layout and drawing work. The allocated column is bytes per frame and should read 0.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class UIFrameBenchmarks
{
    private readonly UIPaintWalker _walker = new();
    private readonly CountingPainter _painter = new();
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Drawn { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var view = Child(canvas, "view", new Vector2(800, 600));
        view.AddComponent<RectMask2D>();
        var content = Child(view, "content", new Vector2(800, 4000));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 80);
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 200; i++)
        {
            var cell = Child(content, "cell" + i, new Vector2(150, 80));
            cell.AddComponent<Image>().Enabled = Drawn;
            var bar = Child(cell, "bar", new Vector2(140, 10));
            var fill = bar.AddComponent<Image>();
            (fill.Type, fill.FillMethod, fill.FillAmount, fill.Enabled) = (ImageType.Filled, FillMethod.Radial360, 0.6f, Drawn);
            var text = Child(cell, "text", new Vector2(140, 40)).AddComponent<Label>();
            (text.Value, text.Enabled) = ("<color=#FFD24A>等级</color> " + i, Drawn);
        }
        _host.RunFrames(10, 1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        _host.Step(1f / 60f);
        _walker.Paint(_painter);
        return _painter.Count;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.AddComponent<RectTransform>().SizeDelta = size;
        return child;
    }

    private sealed class CountingPainter : IUIPainter
    {
        public int Count { get; private set; }

        public void DrawTriangles(UITextureRef texture, ReadOnlySpan<UIVertex> vertices, Color32 colour, Material? material) => Count++;

        public void DrawGlyph(int codepoint, Vector2 topLeft, float pixelSize, float rotation, Color32 colour) => Count++;

        public void PushClip(RectangleF screenRect) => Count++;

        public void PopClip() => Count++;
    }
}
