using System.Globalization;
using SkillEditor;
using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>
/// One invocation of a logic effect: the effect's document data flattened for the runtime, who cast it, on whom it
/// runs, what kind of owner runs it, the key of the run that made it and an extra object of its caller (the stage it
/// belongs to).
/// </summary>
public sealed class EffectParam : I_EffectParam
{
    private readonly List<int> _next = [];
    private string _uniqueKey = string.Empty;
    private int _effectId;
    private string _effectIdStr = string.Empty;
    private EffectType _effectType;
    private E_SkillEffect _skillEffectType;
    private ulong _builder;
    private ulong _owner;
    private string _outputKey = string.Empty;
    private object? _extraData;
    private BaseEffectType? _baseEffect;
    private E_StageType _stageType;

    public EffectData? EffectData { get; private set; }

    /// <summary>The effect's id; set at construction, it also gives the id text.</summary>
    public int EffectID
    {
        get => _effectId;
        init
        {
            _effectId = value;
            _effectIdStr = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The id as decimal text; empty before <see cref="Init"/> and after a reset.</summary>
    public string EffectIDStr => _effectIdStr;

    public string UniqueKey => _uniqueKey + "_" + EffectIDStr;

    public E_SkillEffect SkillEffectType
    {
        get => _skillEffectType;
        init => _skillEffectType = value;
    }

    public BaseEffectType? BaseEffect
    {
        get => _baseEffect;
        init => _baseEffect = value;
    }

    public IReadOnlyList<int> Next => _next;

    public int ClientDelayTime { get; private set; }

    public int ClientExecuteTime { get; private set; }

    public int ServerNextDelayTime { get; private set; }

    public int EffectEndTime => EffectData?.EffectEndTime ?? 0;

    public int EffectRuntTime => ServerNextDelayTime;

    public bool SaveSkill { get; private set; }

    public string OutputKey
    {
        get => _outputKey;
        init => _outputKey = value;
    }

    public IReadOnlyList<string> InputKeys { get; private set; } = [];

    public ulong Builder
    {
        get => _builder;
        init => _builder = value;
    }

    public ulong Owner
    {
        get => _owner;
        init => _owner = value;
    }

    /// <summary>The caller's extra object; the stage handles and casts put the stage the effect belongs to here.</summary>
    public object? ExtraData
    {
        get => _extraData;
        init => _extraData = value;
    }

    public bool IsPrepare { get; private set; }

    public E_StageType StageType
    {
        get => _stageType;
        init => _stageType = value;
    }

    public bool CanMarkInvalid { get; private set; }

    /// <summary>A parameter of <paramref name="effect"/> for a run named <paramref name="uniKey"/>, with the caller's extra object.</summary>
    public static EffectParam Of(EffectData effect, ulong builder, ulong owner, E_StageType stageType, string uniKey, object? extraData = null)
    {
        var param = new EffectParam();
        param.Init(effect, builder, owner, stageType, uniKey);
        param.SetExtraData(extraData);
        return param;
    }

    /// <summary>Fills the parameter from the effect's document data, after a <see cref="Reset"/>.</summary>
    public void Init(EffectData effect, ulong builder, ulong owner, E_StageType stageType, string uniKey)
    {
        Reset();
        EffectData = effect;
        _effectId = effect.EffectID;
        _effectIdStr = effect.EffectID.ToString(CultureInfo.InvariantCulture);
        _effectType = effect.EffectType;
        _baseEffect = effect.BaseEffect;
        if (effect.Next is { } next)
        {
            _next.AddRange(next);
        }

        ClientDelayTime = effect.ClientDelayTime;
        ClientExecuteTime = effect.ClinetExecuteTime;
        ServerNextDelayTime = effect.ServerNextDelayTime;
        CanMarkInvalid = _effectType == EffectType.UserInput && effect.BaseEffect is EffectTypeUserInput input && input.CanMarkInvalid;
        SaveSkill = effect.SaveSkill;
        _builder = builder;
        _owner = owner;
        _uniqueKey = uniKey;
        _stageType = stageType;
        InputKeys = effect.InputKeys ?? [];
        _outputKey = GetEffectDataOutPutKey(effect);
        _skillEffectType = GetEffectDataESkillEffect(effect);
        IsPrepare = _skillEffectType == E_SkillEffect.UserInput && effect.BaseEffect is EffectTypeUserInput { InputType: InputType.Prepare };
    }

    public void SetExtraData(object? extraData) => _extraData = extraData;

    /// <summary>Empties the invocation; the run's key, the type-specific parameters, the input keys and the invalid mark stay until the next <see cref="Init"/>.</summary>
    public void Reset()
    {
        EffectData = null;
        _effectId = 0;
        _effectIdStr = string.Empty;
        _effectType = EffectType.Empty;
        _skillEffectType = E_SkillEffect.Empty;
        _next.Clear();
        ClientDelayTime = ClientExecuteTime = ServerNextDelayTime = 0;
        SaveSkill = false;
        _builder = 0;
        _owner = 0;
        _outputKey = string.Empty;
        _extraData = null;
        _stageType = E_StageType.None;
        IsPrepare = false;
    }

    public EffectParam Clone() => EffectData is { } effect
        ? Of(effect, Builder, Owner, StageType, _uniqueKey, ExtraData)
        : new EffectParam
        {
            EffectID = EffectID, _effectIdStr = _effectIdStr, SkillEffectType = SkillEffectType, BaseEffect = BaseEffect, OutputKey = OutputKey, Builder = Builder, Owner = Owner, StageType = StageType,
            ExtraData = ExtraData, _uniqueKey = _uniqueKey, InputKeys = InputKeys, CanMarkInvalid = CanMarkInvalid,
        };

    /// <summary>The effect's first output key, or the empty text.</summary>
    public static string GetEffectDataOutPutKey(EffectData effect) => effect.OutputKeys is { Count: > 0 } keys ? keys[0] : string.Empty;

    /// <summary>The runtime kind of an effect by its document type; <see cref="E_SkillEffect.None"/> for a type the runtime does not run.</summary>
    public static E_SkillEffect GetEffectDataESkillEffect(EffectData effect) => EffectKinds.Of(effect.EffectType);
}
