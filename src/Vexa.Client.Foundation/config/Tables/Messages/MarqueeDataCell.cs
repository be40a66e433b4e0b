using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Marquee table: scrolling notices. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MarqueeDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public bool IsDungeon;

    [Key(2)]
    public bool IsHighpriority;

    [Key(3)]
    public int Times;

    [Key(4)]
    public bool IsTop;

    [Key(5)]
    public int ShowCondition;

    [Key(6)]
    public string? _Content;

    /// <summary>The text of the language key <see cref="_Content"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Content
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Content);
        set => _Content = value;
    }

    public int GetID() => ID;

    public bool GetIsDungeon() => IsDungeon;

    public bool GetIsHighpriority() => IsHighpriority;

    public int GetTimes() => Times;

    public bool GetIsTop() => IsTop;

    public int GetShowCondition() => ShowCondition;
}
