using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ResourcePack table: resource packs and their download order. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ResourcePackDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public string? ResPack;

    [Key(3)]
    public int DownloadOrder;

    [Key(4)]
    public int GamePlayID;

    [Key(5)]
    public int MapID;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetId() => Id;

    public int GetDownloadOrder() => DownloadOrder;

    public int GetGamePlayID() => GamePlayID;

    public int GetMapID() => MapID;
}
