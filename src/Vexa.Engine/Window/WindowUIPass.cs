namespace Vexa.Engine;

/// <summary>
/// The window's UI drawing pass, after the 3D pass: lays out every text it is about to draw and loads the characters
/// they asked for that the font lacks, so no text of the frame is drawn with holes, then draws every root canvas
/// through the Raylib painter, then the debug GUI's shapes over them. While it exists, texts are laid out with the UI
/// font's sizes.
/// </summary>
internal sealed class WindowUIPass : IDisposable
{
    private readonly UIFont _font;
    private readonly RaylibUIPainter _painter;
    private readonly UIPaintWalker _walker = new();

    public WindowUIPass()
    {
        _font = UIFont.Open();
        _painter = new RaylibUIPainter(_font);
        GlyphMetrics.Current = new RaylibGlyphMetrics(_font);
        PlatformLog.Info("UI font: " + _font.Source);
    }

    public void Draw()
    {
        _walker.Prepare();
        DebugGUILayout.Prepare();
        if (_font.LoadNewCharacters())
        {
            GlyphMetrics.Changed();
        }
        _painter.Begin(Screen.Height);
        _walker.Paint(_painter);
        DebugGUI.Paint(_painter, Screen.Height);
        DebugGUILayout.Paint(_painter, Screen.Height);
        _painter.End();
    }

    public void Dispose()
    {
        GlyphMetrics.Reset();
        _painter.Dispose();
        _font.Dispose();
    }
}
