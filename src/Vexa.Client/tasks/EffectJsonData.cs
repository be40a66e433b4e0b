using MessagePack;
using Vexa.Client.Services;

namespace Vexa.Client.Tasks;

/// <summary>An effect record of the task configuration and the map triggers.</summary>
[MessagePackObject]
public sealed class EffectJsonData : IEffectRecord
{
    [SerializationConstructor]
    public EffectJsonData() => Init();

    /// <summary>The stored form of an edited effect; a kind without a class keeps only its kind.</summary>
    public EffectJsonData(Task.EffectSerialize holder)
    {
        Init();
        EffectType = holder.EffectType;
        holder.baseEffect?.OnSerialized(this);
    }

    [Key(0)]
    public bool WaitEnd;

    [IgnoreMember]
    public string? showText;

    /// <summary>The text offered at the NPC or object, in the current language.</summary>
    [Key(1)]
    public string? ShowText { get => Task.TaskLanguage.Text(ShowText_Key); set => showText = value; }

    [Key(2)]
    public string? ShowText_Key;

    /// <summary>Milliseconds; NPC triggers wait this long before the next effect.</summary>
    [Key(3)]
    public int OutTime;

    [Key(4)]
    public string? Args1;

    [Key(5)]
    public string? Args2;

    [Key(6)]
    public string? Args3;

    [Key(7)]
    public string? Args4;

    [Key(8)]
    public string? Args5;

    [Key(9)]
    public string? Args6;

    [Key(10)]
    public string? Args7;

    [Key(11)]
    public string? Args8;

    [Key(12)]
    public string? Args9;

    [Key(13)]
    public string? Args10;

    /// <summary>The effect kind.</summary>
    [Key(14)]
    public Task.FunctionType EffectType;

    int IEffectRecord.FunctionType => (int)EffectType;

    IReadOnlyList<string?> IEffectRecord.Arguments => [Args1, Args2, Args3, Args4, Args5, Args6, Args7, Args8, Args9, Args10];

    /// <summary>Clears the fields an effect writes; the key and the kind stay.</summary>
    public void Init()
    {
        WaitEnd = false;
        showText = null;
        OutTime = 0;
        Args1 = Args2 = Args3 = Args4 = Args5 = Args6 = Args7 = Args8 = Args9 = Args10 = null;
    }
}
