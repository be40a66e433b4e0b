namespace Vexa.Client.Tasks.Task;

/// <summary>The editing holder of one effect: its kind and, when the kind has a class, the typed object.</summary>
public sealed class EffectSerialize
{
    public FunctionType EffectType;

    public BaseEffect? baseEffect;

    public EffectSerialize(EffectJsonData record)
    {
        EffectType = record.EffectType;
        if (TaskEnumUtils.EffectTypeFactory.TryGetValue(EffectType, out var create))
        {
            baseEffect = create();
            baseEffect.curType = EffectType;
            baseEffect.OnDeSerialized(record);
        }
    }

    public BaseEffect? GetBaseEffect() => baseEffect;

    public static IReadOnlyList<TaskEnumOption<FunctionType>> GetEffectTypes() => TaskEnumUtils._effecttypetypes;
}
