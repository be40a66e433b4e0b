namespace Vexa.Engine;

/// <summary>
/// A control that picks one of a list of texts. The chosen text shows in <see cref="CaptionText"/>; a click moves
/// to the next option, after the last back to the first.
/// </summary>
[TemplateComponent]
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;

    /// <summary>The texts to choose from, in order.</summary>
    public List<string> Options { get; } = [];

    /// <summary>Where the chosen text shows.</summary>
    public Label? CaptionText { get; set; }

    /// <summary>Runs with the index of the option chosen, after every change.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The index of the chosen option; a value outside the list is brought into it.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int chosen = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
            bool changed = chosen != _value;
            _value = chosen;
            RefreshShownValue();
            if (changed)
            {
                OnValueChanged.Invoke(_value);
            }
        }
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable() && Options.Count > 0)
        {
            Value = (_value + 1) % Options.Count;
        }
    }

    private void RefreshShownValue()
    {
        if (CaptionText is not null)
        {
            CaptionText.Value = Options.Count == 0 ? string.Empty : Options[_value];
        }
    }
}
