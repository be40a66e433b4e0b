using System.Text;

namespace Vexa.Engine;

/// <summary>
/// A control into which the player types a line of text. A click focuses it; while focused it takes the characters
/// typed on the keyboard at its caret, and Backspace, Delete, Left, Right, Home and End edit and move; Enter, Escape
/// or a press elsewhere end the edit. Its text shows in <see cref="TextComponent"/> (tags shown as written), the
/// <see cref="Placeholder"/> while it is empty, with a blinking caret while focused.
/// </summary>
[TemplateComponent]
public sealed class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder _editing = new();
    private string _text = string.Empty;
    private InputCaret? _caret;
    private int _caretPosition;
    private int _selectionFocusPosition;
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

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            Focus();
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
        if (c != '\0' && !char.IsControl(c) && (CharacterLimit <= 0 || _editing.Length < CharacterLimit))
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
                _editing.Remove(--caret, 1);
                return caret;
            case TextKey.Delete when caret < _editing.Length:
                _editing.Remove(caret, 1);
                return caret;
            case TextKey.Left:
                return Math.Max(0, caret - 1);
            case TextKey.Right:
                return Math.Min(_editing.Length, caret + 1);
            case TextKey.Home:
                return 0;
            case TextKey.End:
                return _editing.Length;
            default:
                return caret;
        }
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

    private void Show()
    {
        if (TextComponent is { IsDestroyed: false } label)
        {
            label.RichText = false;
            label.Value = _text;
        }
        if (Placeholder is { IsDestroyed: false } placeholder)
        {
            placeholder.Enabled = _text.Length == 0 && !IsFocused;
        }
    }
}
