using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the BattleFieldScore table, a battlefield score rule. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BattleFieldScoreDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int ScoreType;

    [Key(2)]
    public int Param;

    [Key(3)]
    public string? _Comment;

    [Key(4)]
    public int Score;

    /// <summary>The text of the language key <see cref="_Comment"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Comment
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Comment);
        set => _Comment = value;
    }

    public int GetID() => ID;

    public int GetScoreType() => ScoreType;

    public int GetParam() => Param;

    public int GetScore() => Score;
}
