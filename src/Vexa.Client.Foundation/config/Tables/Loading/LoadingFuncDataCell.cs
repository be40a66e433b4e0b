using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the LoadingFunc table: the picture and tip groups of the loading screen for a kind of play or a map. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LoadingFuncDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int GamePlayID;

    [Key(2)]
    public int MapID;

    [Key(3)]
    public int GalleryID;

    [Key(4)]
    public int TipsID;

    public int GetID() => ID;

    public int GetGamePlayID() => GamePlayID;

    public int GetMapID() => MapID;

    public int GetGalleryID() => GalleryID;

    public int GetTipsID() => TipsID;
}
