using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the RecyclePlay table, a recurring timed event: its name, pictures, dates and times; rows 1 to 5 title the event buttons of the world HUD. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class RecyclePlayDataCell
{
    [Key(0)]
    public long ID;

    [Key(1)]
    [JsonInclude]
    private string? _PlayName;

    [Key(2)]
    [JsonInclude]
    private string? _PlayDesc;

    [Key(3)]
    public int IntroId;

    [Key(4)]
    public List<long>? AwardID = new();

    [Key(5)]
    public string? EntryPic;

    [Key(6)]
    public string? KV;

    [Key(7)]
    public string? CalendarSPic;

    [Key(8)]
    public string? Scene;

    [Key(9)]
    public List<string?>? DateList = new();

    [Key(10)]
    public int LoopType;

    [Key(11)]
    public List<int>? LoopParam = new();

    [Key(12)]
    public List<string?>? TimeList = new();

    [Key(13)]
    public int MinuteNum;

    [Key(14)]
    public int GameType;

    [Key(15)]
    public int GameID;

    /// <summary>The text of the language key <see cref="_PlayName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PlayName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PlayName);
        set => _PlayName = value;
    }

    /// <summary>The text of the language key <see cref="_PlayDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PlayDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PlayDesc);
        set => _PlayDesc = value;
    }

    public long GetID() => ID;

    public int GetIntroId() => IntroId;

    public int GetLoopType() => LoopType;

    public int GetMinuteNum() => MinuteNum;

    public int GetGameType() => GameType;

    public int GetGameID() => GameID;
}
