using System.Globalization;
using System.Numerics;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// A control into which the player types a line of text. A click focuses it and puts the caret between the characters
/// nearest the click; while focused it takes the characters typed on the keyboard at its caret, and Backspace, Delete,
/// Left, Right, Home and End edit and move, a whole character at a time; Enter, Escape or a press elsewhere end the edit. Its text shows on one line
/// in <see cref="TextComponent"/> (tags shown as written), scrolled so the caret stays inside the text's rectangle,
/// the <see cref="Placeholder"/> while it is empty, with a blinking caret while focused.
/// </summary>
[TemplateComponent]
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder _editing = new();
    private string _text = string.Empty;
    private InputCaret? _caret;
    private int _caretPosition;
    private int _selectionFocusPosition;
    private int _shownFrom;
    private bool _keysTaken;

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Where the text shows; its tags are not read as styles.</summary>
    public Label? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Runs with the text after every change.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>The caret stands before the character of this index (the text's length: at the end).</summary>
    public int CaretPosition
    {
        get => _caretPosition;
        set => _caretPosition = SelectionFocusPosition = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The end of the selection that moves; this field selects nothing, so it follows the caret unless set.</summary>
    public int SelectionFocusPosition
    {
        get => _selectionFocusPosition;
        set => _selectionFocusPosition = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>
    /// Asked for every typed character with the text, the index it goes to and the character; the answer is inserted,
    /// or nothing when it is the null character.
    /// </summary>
    public Func<string, int, char, char>? ValidateInput { get; set; }

    /// <summary>The index of the first character of the text that shows: the text scrolls when it is wider than its rectangle.</summary>
    internal int ShownFrom => _shownFrom;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Focus();
            PlaceCaretAt(eventData.Position);
        }
    }

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        IsFocused = true;
        CaretPosition = _text.Length;
        EventSystem.Current?.SetSelected(SceneObject);
        if (TextComponent is { } label)
        {
            _caret ??= label.SceneObject.GetComponent<InputCaret>() ?? label.SceneObject.AddComponent<InputCaret>();
            _caret.Field = this;
            _caret.RaycastTarget = false;
        }
    }

    /// <summary>Ends the edit; the end-edit listeners run.</summary>
    public void EndEdit()
    {
        if (!IsFocused)
        {
            return;
        }
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!IsFocused)
        {
            return;
        }
        if (EventSystem.Current is { } events && events.SelectedObject != SceneObject)
        {
            EndEdit();
            return;
        }
        Edit();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // A click handled after this field's update focuses it for keys typed right after that click: take them now.
        if (IsFocused && !_keysTaken)
        {
            Edit();
        }
        _keysTaken = false;
        Show();
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var field = (InputField)copy;
        field._text = _text;
        field.CharacterLimit = CharacterLimit;
    }

    private void Edit()
    {
        _keysTaken = true;
        _editing.Clear().Append(_text);
        int caret = Math.Clamp(CaretPosition, 0, _editing.Length);
        bool ended = false;
        for (int i = 0; i < Keyboard.StrokeCount && !ended; i++)
        {
            KeyStroke stroke = Keyboard.StrokeAt(i);
            if (stroke.EditingKey is { } key)
            {
                ended = key is TextKey.Enter or TextKey.Escape;
                caret = EditWith(key, caret);
            }
            else
            {
                caret = Insert(stroke.Character, caret);
            }
        }

        // The caret is placed before the change is announced, so a listener that moves it has the last word.
        if (!_editing.Equals(_text.AsSpan()))
        {
            _text = _editing.ToString();
            CaretPosition = caret;
            Show();
            OnValueChanged.Invoke(_text);
        }
        else
        {
            CaretPosition = caret;
        }
        if (ended)
        {
            EndEdit();
        }
    }

    private int Insert(char c, int caret)
    {
        if (ValidateInput is { } validate && !char.IsControl(c))
        {
            c = validate(_editing.ToString(), caret, c);
        }
        // A pair of surrogates goes in whole or not at all.
        int room = char.IsHighSurrogate(c) ? 2 : 1;
        bool lone = char.IsLowSurrogate(c) && (caret == 0 || !char.IsHighSurrogate(_editing[caret - 1]));
        if (c != '\0' && !char.IsControl(c) && !lone && (CharacterLimit <= 0 || _editing.Length + room <= CharacterLimit))
        {
            _editing.Insert(caret++, c);
        }
        return caret;
    }

    private int EditWith(TextKey key, int caret)
    {
        switch (key)
        {
            case TextKey.Backspace when caret > 0:
                int start = CharacterBefore(caret);
                _editing.Remove(start, caret - start);
                return start;
            case TextKey.Delete when caret < _editing.Length:
                _editing.Remove(caret, CharacterAfter(caret) - caret);
                return caret;
            case TextKey.Left:
                return caret > 0 ? CharacterBefore(caret) : 0;
            case TextKey.Right:
                return caret < _editing.Length ? CharacterAfter(caret) : _editing.Length;
            case TextKey.Home:
                return 0;
            case TextKey.End:
                return _editing.Length;
            default:
                return caret;
        }
    }

    // A character as the player sees it may take more than one unit of the text (a pair of surrogates, a letter with
    // its marks, an emoji sequence): the caret steps over and the editing keys remove it whole.
    private int CharacterBefore(int caret)
    {
        string text = _editing.ToString();
        int start = 0;
        while (start < caret)
        {
            int next = start + Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(start)));
            if (next >= caret)
            {
                break;
            }
            start = next;
        }
        return start;
    }

    private int CharacterAfter(int caret)
    {
        string text = _editing.ToString();
        return Math.Min(text.Length, caret + Math.Max(1, StringInfo.GetNextTextElementLength(text.AsSpan(caret))));
    }

    private void SetText(string? value, bool notify)
    {
        string next = value ?? string.Empty;
        if (CharacterLimit > 0 && next.Length > CharacterLimit)
        {
            next = next[..CharacterLimit];
        }
        if (next == _text)
        {
            return;
        }

        _text = next;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void PlaceCaretAt(Vector2 screenPoint)
    {
        if (TextComponent is not { IsDestroyed: false, RectTransform: { } rect } label
            || !rect.CanvasToLocal(screenPoint / rect.ScaleFactor, out Vector2 local))
        {
            return;
        }
        var glyphs = label.Glyphs;
        int index = glyphs.Count;
        for (int g = 0; g < glyphs.Count; g++)
        {
            var cell = glyphs[g].Cell;
            if (local.X < cell.X + cell.Width / 2f)
            {
                index = g;
                break;
            }
        }
        CaretPosition = _shownFrom + index;
    }

    private void Show()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.RichText = false;
            label.HorizontalOverflow = HorizontalWrapMode.Overflow;
            ShowAroundCaret(label);
        }
        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _text.Length == 0 && !IsFocused;
        }
    }

    // The longest run of characters around the caret that fits the label's width: it keeps its start while the caret
    // stays in view, and takes in characters on the left again when there is room.
    private void ShowAroundCaret(Label label)
    {
        float width = label.RectTransform?.Rect.Width ?? 0f;
        int caret = Math.Clamp(_caretPosition, 0, _text.Length);
        int start = 0;
        int end = _text.Length;
        if (width > 0f)
        {
            const float Slack = 0.001f;
            start = Math.Min(_shownFrom, caret);
            float used = 0f;
            for (int i = start; i < caret; i++)
            {
                used += AdvanceOf(label, i);
            }
            while (start < caret && used > width + Slack)
            {
                used -= AdvanceOf(label, start++);
            }
            end = caret;
            while (end < _text.Length && used + AdvanceOf(label, end) <= width + Slack)
            {
                used += AdvanceOf(label, end++);
            }
            while (start > 0 && used + AdvanceOf(label, start - 1) <= width + Slack)
            {
                used += AdvanceOf(label, --start);
            }
        }

        _shownFrom = start;
        var shown = _text.AsSpan(start, end - start);
        if (!shown.SequenceEqual(label.Value))
        {
            label.Value = shown.Length == _text.Length ? _text : shown.ToString();
        }
    }

    private float AdvanceOf(Label label, int index) => GlyphMetrics.Current.Advance(_text[index], label.FontSize);
}
