using System.Drawing;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A text with "&lt;a href=URL&gt;label&lt;/a&gt;" links: its label draws the link labels only, each link gets one hit
/// box per line it spans, and a click on a box hands the link's address to the URL opener.
/// </summary>
[TemplateComponent]
public sealed partial class LinkText4UGUI : Component, IPointerClickHandler
{
    /// <summary>A link of the text: the vertex range of its label (four per drawn character), its address and hit boxes.</summary>
    public sealed class HyperlinkInfo
    {
        public int startIndex;
        public int endIndex;
        public string name = string.Empty;
        public readonly List<RectangleF> boxes = [];
    }

    private static readonly StringBuilder s_TextBuilder = new();

    private string _text = string.Empty;

    public string m_OutputText = string.Empty;
    public readonly List<HyperlinkInfo> m_HrefInfos = [];

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex HrefPattern();

    public static Regex s_HrefRegex => HrefPattern();

    /// <summary>The text with its link tags; the label shows it without them.</summary>
    public string text
    {
        get => _text;
        set
        {
            _text = value ?? string.Empty;
            SetVerticesDirty();
        }
    }

    public Label? Label => SceneObject.GetComponent<Label>();

    /// <summary>Reads the links out of the text again and draws the rest.</summary>
    public void SetVerticesDirty()
    {
        m_OutputText = GetOutputText(_text);
        if (Label is { } label)
        {
            label.Value = m_OutputText;
        }
        OnPopulateMesh();
    }

    /// <summary>The text without link tags; fills <see cref="m_HrefInfos"/> with the links' vertex ranges and addresses.</summary>
    public string GetOutputText(string source)
    {
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        int last = 0;
        foreach (Match match in HrefPattern().Matches(source))
        {
            s_TextBuilder.Append(source, last, match.Index - last);
            string label = match.Groups[2].Value;
            m_HrefInfos.Add(new HyperlinkInfo
            {
                startIndex = s_TextBuilder.Length * 4,
                endIndex = (s_TextBuilder.Length + label.Length) * 4 - 1,
                name = match.Groups[1].Value,
            });
            s_TextBuilder.Append(label);
            last = match.Index + match.Length;
        }
        s_TextBuilder.Append(source, last, source.Length - last);
        return s_TextBuilder.ToString();
    }

    /// <summary>Builds each link's hit boxes from the laid-out characters: a new box wherever the label wraps to a new line.</summary>
    public void OnPopulateMesh()
    {
        var glyphs = Label?.Glyphs ?? [];
        int vertexCount = glyphs.Count * 4;
        foreach (var info in m_HrefInfos)
        {
            info.boxes.Clear();
            if (info.startIndex >= vertexCount)
            {
                continue;
            }
            Vector2 first = Vertex(glyphs, info.startIndex);
            var box = new RectangleF(first.X, first.Y, 0f, 0f);
            for (int i = info.startIndex; i < info.endIndex && i < vertexCount; i++)
            {
                Vector2 at = Vertex(glyphs, i);
                if (at.X < box.Left)
                {
                    info.boxes.Add(box);
                    box = new RectangleF(at.X, at.Y, 0f, 0f);
                }
                else
                {
                    box = RectangleF.Union(box, new RectangleF(at.X, at.Y, 0f, 0f));
                }
            }
            info.boxes.Add(box);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Label?.RectTransform is not { } rect || !rect.CanvasToLocal(eventData.Position / rect.ScaleFactor, out Vector2 local))
        {
            return;
        }
        foreach (var info in m_HrefInfos)
        {
            if (info.boxes.Any(box => box.Contains(local.X, local.Y)))
            {
                UrlOpener.Open(info.name);
                return;
            }
        }
    }

    protected override void OnCreate()
    {
        if (_text.Length == 0 && Label is { } label)
        {
            text = label.Value;
        }
    }

    // The four corners of a character, in the order top-left, top-right, bottom-right, bottom-left.
    private static Vector2 Vertex(IReadOnlyList<TextGlyph> glyphs, int index)
    {
        RectangleF cell = glyphs[index / 4].Cell;
        return (index % 4) switch
        {
            0 => new Vector2(cell.Left, cell.Bottom),
            1 => new Vector2(cell.Right, cell.Bottom),
            2 => new Vector2(cell.Right, cell.Top),
            _ => new Vector2(cell.Left, cell.Top),
        };
    }
}
