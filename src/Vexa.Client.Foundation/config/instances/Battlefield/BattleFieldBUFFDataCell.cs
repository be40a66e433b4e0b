using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the BattleFieldBUFF table, a battlefield buff, its numbers and flags kept as text; no document of it is read.</summary>
public class BattleFieldBUFFDataCell
{
    public string? ID;

    public int _ID = -1;

    public string? BUFFID;

    public int _BUFFID = -1;

    public string? Comment;

    public string? BUFFArea;

    public int _BUFFArea = -1;

    public string? BUFFNum;

    public int _BUFFNum = -1;

    public string? BUFFRefreshCD;

    public int _BUFFRefreshCD = -1;

    public string? BUFFAvatar;

    public int _BUFFAvatar = -1;

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetBUFFID() => TextNumber.Read(BUFFID, ref _BUFFID);

    public int GetBUFFArea() => TextNumber.Read(BUFFArea, ref _BUFFArea);

    public int GetBUFFNum() => TextNumber.Read(BUFFNum, ref _BUFFNum);

    public int GetBUFFRefreshCD() => TextNumber.Read(BUFFRefreshCD, ref _BUFFRefreshCD);

    public int GetBUFFAvatar() => TextNumber.Read(BUFFAvatar, ref _BUFFAvatar);
}
