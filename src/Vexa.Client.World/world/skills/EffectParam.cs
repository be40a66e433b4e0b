using System.Globalization;
using SkillEditor;
using Vexa.Client.Skills;

namespace VexaProject.Game.Skill;

/// <summary>
/// One invocation of a logic effect: the effect's document data flattened for the runtime, who cast it, on whom it
/// runs, what kind of owner runs it, the key of the run that made it and the stage it belongs to.
/// </summary>
public sealed class EffectParam : I_EffectParam
{
    private readonly List<int> _next = [];
    private string _uniqueKey = string.Empty;

    public EffectData? EffectData { get; private set; }

    private readonly int _effectId;
    private string? _effectIdStr;

    public int EffectID
    {
        get => _effectId;
        init => _effectId = value;
    }

    /// <summary>The id as decimal text; empty after a reset.</summary>
    public string EffectIDStr => _effectIdStr ??= _effectId.ToString(CultureInfo.InvariantCulture);

    public string UniqueKey => _uniqueKey + "_" + EffectIDStr;

    public E_SkillEffect SkillEffectType { get; init; }

    public BaseEffectType? BaseEffect { get; init; }

    public IReadOnlyList<int> Next => _next;

    public int ClientDelayTime { get; private set; }

    public int ClientExecuteTime { get; private set; }

    public int ServerNextDelayTime { get; private set; }

    public int EffectEndTime => EffectData?.EffectEndTime ?? 0;

    public int EffectRuntTime => ServerNextDelayTime;

    public bool SaveSkill { get; private set; }

    public string OutputKey { get; init; } = string.Empty;

    public IReadOnlyList<string> InputKeys { get; private set; } = [];

    public ulong Builder { get; init; }

    public ulong Owner { get; init; }

    public SkillStage? ExtraData { get; init; }

    public bool IsPrepare { get; private set; }

    public E_StageType StageType { get; init; }

    public bool CanMarkInvalid { get; private set; }

    private EffectType _effectType = EffectType.Empty;

    /// <summary>A parameter of <paramref name="effect"/> for a run named <paramref name="uniKey"/>.</summary>
    public static EffectParam Of(EffectData effect, ulong builder, ulong owner, E_StageType stageType, string uniKey, SkillStage? extraData = null)
    {
        var param = new EffectParam
        {
            EffectID = effect.EffectID,
            SkillEffectType = GetEffectDataESkillEffect(effect),
            BaseEffect = effect.BaseEffect,
            OutputKey = GetEffectDataOutPutKey(effect),
            Builder = builder,
            Owner = owner,
            StageType = stageType,
            ExtraData = extraData,
        };
        param.Fill(effect, uniKey);
        return param;
    }

    public void Reset()
    {
        EffectData = null;
        _effectIdStr = string.Empty;
        _effectType = EffectType.Empty;
        _next.Clear();
        ClientDelayTime = ClientExecuteTime = ServerNextDelayTime = 0;
        SaveSkill = false;
        IsPrepare = false;
    }

    public EffectParam Clone() => EffectData is { } effect
        ? Of(effect, Builder, Owner, StageType, _uniqueKey, ExtraData)
        : new EffectParam { EffectID = EffectID, SkillEffectType = SkillEffectType, BaseEffect = BaseEffect, OutputKey = OutputKey, Builder = Builder, Owner = Owner, StageType = StageType, ExtraData = ExtraData };

    /// <summary>The effect's first output key, or the empty text.</summary>
    public static string GetEffectDataOutPutKey(EffectData effect) => effect.OutputKeys is { Count: > 0 } keys ? keys[0] : string.Empty;

    /// <summary>The runtime kind of an effect by its document type; <see cref="E_SkillEffect.None"/> for a type the runtime does not run.</summary>
    public static E_SkillEffect GetEffectDataESkillEffect(EffectData effect) => EffectKinds.Of(effect.EffectType);

    private void Fill(EffectData effect, string uniKey)
    {
        Reset();
        EffectData = effect;
        _effectIdStr = effect.EffectID.ToString(CultureInfo.InvariantCulture);
        _effectType = effect.EffectType;
        if (effect.Next is { } next)
        {
            _next.AddRange(next);
        }

        ClientDelayTime = effect.ClientDelayTime;
        ClientExecuteTime = effect.ClinetExecuteTime;
        ServerNextDelayTime = effect.ServerNextDelayTime;
        CanMarkInvalid = _effectType == EffectType.UserInput && effect.BaseEffect is EffectTypeUserInput input && input.CanMarkInvalid;
        SaveSkill = effect.SaveSkill;
        _uniqueKey = uniKey;
        InputKeys = effect.InputKeys ?? [];
        IsPrepare = SkillEffectType == E_SkillEffect.UserInput && effect.BaseEffect is EffectTypeUserInput { InputType: InputType.Prepare };
    }
}
