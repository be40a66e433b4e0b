using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the DamageText table, the look of one kind of floating combat number. Column i is element i of the row array.</summary>
[MessagePackObject]
public class DamageTextDataCell
{
    /// <summary>Damage-text kind.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? UpperColor;

    [Key(2)]
    public string? LowerColor;

    [Key(3)]
    public string? Outline;

    /// <summary>Sprite colour set: its sprites begin at ColorIndex × 20.</summary>
    [Key(4)]
    public int ColorIndex;

    /// <summary>Sprite drawn when the number text is empty.</summary>
    [Key(5)]
    public int TextIndex;

    [Key(6)]
    public int FontSize;

    /// <summary>1: the model's anchor point 4; other: anchor point 1.</summary>
    [Key(7)]
    public int DisplayArea;

    [Key(8)]
    public int ActionType;

    public int GetID() => ID;

    public int GetColorIndex() => ColorIndex;

    public int GetTextIndex() => TextIndex;

    public int GetFontSize() => FontSize;

    public int GetDisplayArea() => DisplayArea;

    public int GetActionType() => ActionType;
}
