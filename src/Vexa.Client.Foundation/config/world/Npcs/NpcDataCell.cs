using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Npc table, an NPC: name, range, model, marker, dialogs, visibility rule and walking. Column i is element i of the row array.</summary>
[MessagePackObject]
public class NpcDataCell
{
    /// <summary>NPC configuration id.</summary>
    [Key(0)]
    public long ID;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public string? _Title;

    /// <summary>Centimetres.</summary>
    [Key(3)]
    public int TriggerRange;

    [Key(4)]
    public int NpcType;

    [Key(5)]
    public int Level;

    [Key(6)]
    public bool IsInteractive;

    [Key(7)]
    public int AvatarID;

    [Key(8)]
    public string? StartIdle;

    [Key(9)]
    public int Drawing;

    [Key(10)]
    public int Head;

    /// <summary>Sprite in "ui/vexaworld/atlas/hud"; empty or "0" for none.</summary>
    [Key(11)]
    public string? MapLogo;

    [Key(12)]
    public List<int>? Dialog = new();

    [Key(13)]
    public List<int>? DialogGroup = new();

    [Key(14)]
    public List<int>? CommonCondition = new();

    [Key(15)]
    public List<int>? CommonEffect = new();

    /// <summary>0 condition, 1 server service, 2 either.</summary>
    [Key(16)]
    public int ShowType;

    /// <summary>0 always met, −1 never.</summary>
    [Key(17)]
    public int ShowCondition;

    /// <summary>Centimetres per second.</summary>
    [Key(18)]
    public int WalkSpeed;

    [Key(19)]
    public int RunSpeed;

    [Key(20)]
    public bool IsShow;

    [Key(21)]
    public int StartShader;

    /// <summary>0: does not turn to the player.</summary>
    [Key(22)]
    public int IsVeer;

    [Key(23)]
    public int DisappearShow;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_Title"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Title
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Title);
        set => _Title = value;
    }

    public long GetID() => ID;

    public int GetTriggerRange() => TriggerRange;

    public int GetNpcType() => NpcType;

    public int GetLevel() => Level;

    public bool GetIsInteractive() => IsInteractive;

    public int GetAvatarID() => AvatarID;

    public int GetDrawing() => Drawing;

    public int GetHead() => Head;

    public int GetShowType() => ShowType;

    public int GetShowCondition() => ShowCondition;

    public int GetWalkSpeed() => WalkSpeed;

    public int GetRunSpeed() => RunSpeed;

    public bool GetIsShow() => IsShow;

    public int GetStartShader() => StartShader;

    public int GetIsVeer() => IsVeer;

    public int GetDisappearShow() => DisappearShow;
}
