using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The HUD's chat strip: a few rows, each a label with its link opener, where the chat script module shows the
/// latest chat lines. A row's links are told apart only by their place in its text, so every new text gets a fresh
/// opener, whose link indices start at 0 again.
/// </summary>
[TemplateComponent]
public sealed class ChatHudStrip : Component
{
    /// <summary>The most characters a row shows of its line; a longer line ends in an ellipsis.</summary>
    public const int MostCharactersShown = 200;

    /// <summary>The rows, top first; set in the layout.</summary>
    public List<Label> lines = [];

    /// <summary>The strip of the HUD on screen; null while none is shown.</summary>
    public static ChatHudStrip? Shown { get; private set; }

    public int RowCount => lines.Count;

    /// <summary>
    /// Shows a rich-text line in a row and answers the row's fresh link opener, for the caller to fill; null for a
    /// row the strip lacks. Inline sprites come from the currency sprite sheet.
    /// </summary>
    public LinkOpener? SetLine(int row, string richText)
    {
        if (row < 0 || row >= lines.Count || lines[row] is not { IsDestroyed: false } label)
        {
            return null;
        }

        if (BattleManager.Instance.CurrencySprite is { } sheet)
        {
            label.Sprites = [.. sheet.Sprites];
        }

        // Another player's line can be as long as a message allows: the row lays out only what it can show.
        label.MaxCharacters = MostCharactersShown;
        label.Value = richText;
        var owner = label.SceneObject;
        if (owner.GetComponent<LinkOpener>() is { } old)
        {
            owner.DestroyComponent(old);
        }

        return owner.AddComponent<LinkOpener>();
    }

    /// <summary>Empties every row and forgets its links.</summary>
    public void Clear()
    {
        for (var row = 0; row < lines.Count; row++)
        {
            SetLine(row, string.Empty);
        }
    }

    protected override void OnEnable() => Shown = this;

    protected override void OnDisable()
    {
        if (Shown == this)
        {
            Shown = null;
        }
    }
}
