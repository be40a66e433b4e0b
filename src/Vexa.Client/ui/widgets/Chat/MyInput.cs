using System.Globalization;
using System.Text;
using ProtoMsg;
using SGF;
using Vexa.Client.Text;
using Vexa.Engine;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.UI;

/// <summary>
/// The chat input: a text field whose text holds a bracketed token per attached object (item, position, small
/// emoji), each backed by the entry of the same rank in <see cref="extrainfos"/>. The message is limited to 30
/// units (a token counts one); the caret stays out of tokens, and deleting a bracket removes its token whole.
/// Brackets and tag characters cannot be typed or pasted: only the adders make tokens, so tokens and entries
/// always pair up.
/// </summary>
[TemplateComponent]
public sealed partial class MyInput : Component, IBeginDragHandler, IEndDragHandler
{
    public const int TextLimitMax = 30;
    public const string LocationChar1 = "：";
    public const string LocationChar2 = ",";
    public const string RichPreviewName = "RichPreview";
    public const string NumName = "Num";

    private InputField? _field;
    private Label? m_RichPreview;
    private Label? numText;
    private int lastCaretPosition;
    private int lastFocusPosition;
    private bool isDragging;
    private ChatExtraInfos extrainfos = new();

    /// <summary>The last text the length check accepted.</summary>
    public string LastText { get; private set; } = string.Empty;

    /// <summary>One entry per token of the text, in token order.</summary>
    public ChatExtraInfos ExtraInfos => extrainfos;

    public InputField? Field => _field;

    /// <summary>Set while a pointer drag over the field is in progress.</summary>
    public bool IsDragging
    {
        get => isDragging;
        set => isDragging = value;
    }

    private bool InEditMode => _field is { IsFocused: true };

    /// <summary>The length in units: the characters outside tokens and one per token.</summary>
    public static int GetTextLength(string text)
    {
        var length = text.Length;
        foreach (var token in ChatPlaceholders.Spans(text))
        {
            length -= token.Length - 1;
        }

        return length;
    }

    /// <summary>The preview form: emoji tokens become sprite tags, the rest stays as written.</summary>
    public static string ClientToSrv(string text)
    {
        var result = new StringBuilder(text.Length);
        var copied = 0;
        foreach (var token in ChatPlaceholders.Spans(text))
        {
            result.Append(text, copied, token.Index - copied).Append(ReplaceStr(text.Substring(token.Index, token.Length)));
            copied = token.End;
        }

        return result.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>One token in preview form: «[emoji:5]» is «&lt;sprite=5&gt;»; other tokens stay as written.</summary>
    public static string ReplaceStr(string token) =>
        token.Contains("emoji", StringComparison.Ordinal)
            ? token.Replace("[", "<", StringComparison.Ordinal).Replace("emoji:", "sprite=", StringComparison.Ordinal)
                .Replace("]", ">", StringComparison.Ordinal)
            : token;

    /// <summary>True when the two characters occur equally often.</summary>
    public static bool KeywordsEqual(string text, char left, char right) => text.Count(c => c == left) == text.Count(c => c == right);

    /// <summary>The number of "]" before the position: the rank of the token that ends after it.</summary>
    public static int GetKeyWordsIndex(string text, int position) => text.AsSpan(0, Math.Clamp(position, 0, text.Length)).Count(']');

    /// <summary>The validator: brackets and tag characters are refused while editing; only the adders make tokens.</summary>
    public char MyValidate(string text, int charIndex, char addedChar) =>
        InEditMode && addedChar is '<' or '>' or '[' or ']' ? '\0' : addedChar;

    /// <summary>The length check: an accepted text shows in the preview and the counter and becomes <see cref="LastText"/>.</summary>
    public bool SetRichPreviewRes(string text)
    {
        if (m_RichPreview is null)
        {
            return false;
        }

        var length = GetTextLength(text);
        if (length > TextLimitMax)
        {
            return false;
        }

        m_RichPreview.Value = ClientToSrv(text);
        ShowCount(length);
        LastText = text;
        return true;
    }

    public void ClearRichPreview()
    {
        if (m_RichPreview is not null)
        {
            m_RichPreview.Value = string.Empty;
        }
    }

    public void AddRichPreview(string text)
    {
        if (m_RichPreview is not null)
        {
            m_RichPreview.Value += text;
        }
    }

    public void RemoveItem(int index)
    {
        if (index >= 0 && index < extrainfos.ChatExtraInfo.Count)
        {
            extrainfos.ChatExtraInfo.RemoveAt(index);
        }
    }

    /// <summary>The index of the first big-emoji entry; -1 for none.</summary>
    public int GetIsHaveBigEmojiIndex()
    {
        for (var i = 0; i < extrainfos.ChatExtraInfo.Count; i++)
        {
            if (extrainfos.ChatExtraInfo[i].EType == Kind.BigEmoji)
            {
                return i;
            }
        }

        return -1;
    }

    protected override void OnCreate()
    {
        _field = SceneObject.GetComponent<InputField>();
        m_RichPreview = Transform.Find(RichPreviewName)?.SceneObject.GetComponent<Label>();
        numText = Transform.Parent?.Find(NumName)?.SceneObject.GetComponent<Label>();
    }

    protected override void OnStart()
    {
        if (_field is { } field)
        {
            field.OnValueChanged.AddListener(OnTextChanged);
            field.ValidateInput = MyValidate;
        }
    }

    protected override void OnDestroy()
    {
        if (_field is { } field)
        {
            field.OnValueChanged.RemoveListener(OnTextChanged);
            field.ValidateInput = null;
        }
    }

    protected override void OnUpdate()
    {
        if (_field is { IsFocused: true } field)
        {
            GuardCaret(field);
        }
    }

    private void OnTextChanged(string text)
    {
        if (_field is not { IsFocused: true } field)
        {
            return;
        }

        if (text.Length > 0 && CaretWithin(field, text))
        {
            if (TryUndoBracket(field, text))
            {
                return;
            }

            if (!KeywordsEqual(text, '[', ']'))
            {
                text = RemoveBrokenToken(field, text);
            }
        }

        if (text != LastText)
        {
            SetRichPreviewRes(text);
        }

        field.Text = LastText;
    }

    // A caret before the first character or past the end has no character before it to judge: the text only
    // goes through the length check.
    private static bool CaretWithin(InputField field, string text)
    {
        var caret = field.CaretPosition;
        if (caret >= 1 && caret <= text.Length)
        {
            return true;
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "聊天测试 caretPosition={0},leng={1}", caret, text.Length));
        return false;
    }

    // A lone bracket or tag character before the caret that unbalances the text is taken out again.
    private static bool TryUndoBracket(InputField field, string text)
    {
        var caret = field.CaretPosition;
        var before = text[caret - 1];
        if (before is not ('<' or '>' or '[' or ']') || (KeywordsEqual(text, '[', ']') && KeywordsEqual(text, '<', '>')))
        {
            return false;
        }

        field.Text = text.Remove(caret - 1, 1);
        field.CaretPosition = caret - 1;
        return true;
    }

    // One bracket of a token was deleted: the rest of the token goes, with its entry, and the caret stands where it began.
    private string RemoveBrokenToken(InputField field, string text)
    {
        var caret = field.CaretPosition;
        for (var p = caret - 1; p >= 0 && text[p] != ']'; p--)
        {
            if (text[p] == '[')
            {
                RemoveItem(GetKeyWordsIndex(text, caret));
                text = text.Remove(p, caret - p);
                caret = p;
            }
        }

        field.CaretPosition = caret;
        return text;
    }

    // A caret moved into a token goes to its end when it moved right and to its start otherwise; the next frame
    // compares with where the caret stood before it was moved out.
    private void GuardCaret(InputField field)
    {
        var caret = field.CaretPosition;
        if (!isDragging)
        {
            if (caret != lastCaretPosition && TokenAround(field.Text, caret) is var (start, end))
            {
                field.CaretPosition = caret > lastCaretPosition ? end : start;
            }
        }
        else
        {
            var focus = field.SelectionFocusPosition;
            if (focus != lastFocusPosition && TokenAround(field.Text, focus) is var (start, end))
            {
                field.SelectionFocusPosition = focus > lastCaretPosition ? end : start;
            }

            lastFocusPosition = focus;
        }

        lastCaretPosition = caret;
    }

    private static (int Start, int End)? TokenAround(string text, int position)
    {
        foreach (var token in ChatPlaceholders.Spans(text))
        {
            if (token.Index < position && position < token.End)
            {
                return (token.Index, token.End);
            }
        }

        return null;
    }

    private void ShowCount(int length)
    {
        if (numText is not null)
        {
            numText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", length, TextLimitMax);
        }
    }
}
