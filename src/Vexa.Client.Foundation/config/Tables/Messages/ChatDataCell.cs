using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Chat table: chat channels. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ChatDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _ChannelName;

    [Key(2)]
    public int Condition;

    [Key(3)]
    public bool AllowInput;

    [Key(4)]
    public bool AllowVoice;

    [Key(5)]
    public bool AllowBarrage;

    [Key(6)]
    public int SendInterval;

    [Key(7)]
    public int MaxCount;

    /// <summary>The text of the language key <see cref="_ChannelName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string ChannelName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_ChannelName);
        set => _ChannelName = value;
    }

    public int GetID() => ID;

    public int GetCondition() => Condition;

    public bool GetAllowInput() => AllowInput;

    public bool GetAllowVoice() => AllowVoice;

    public bool GetAllowBarrage() => AllowBarrage;

    public int GetSendInterval() => SendInterval;

    public int GetMaxCount() => MaxCount;
}
