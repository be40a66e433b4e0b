using ProtoMsg;

namespace VexaProject.Module;

/// <summary>One life-skill quick-time game offered by the server: its kind, token, rare reward and end time.</summary>
public abstract class BaseQTEGame
{
    public int GameID;
    public string Token = string.Empty;
    public BaseData? RareItem;
    public long EndTime;
    private bool _needTick;
    public bool IsWin;

    /// <summary>Whether the module ticks the game each frame.</summary>
    public virtual bool NeedTick
    {
        get => _needTick;
        set => _needTick = value;
    }

    public virtual void OnGameInit(LifeSkillQTEItemInfo item) => OnGameInit(item.QTEId, item.QTEToken, item.RareItem, item.EndTime);

    public virtual void OnGameInit(int gameId, string token, BaseData? rareItem, long endTime)
    {
        GameID = gameId;
        Token = token;
        RareItem = rareItem;
        EndTime = endTime;
        IsWin = false;
    }

    public abstract void OnGamePlay();

    public abstract void OnGameEnd();

    public virtual void OnGameTick()
    {
    }
}
