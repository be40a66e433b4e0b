using MessagePack;
using MessagePack.Formatters;
using SkillEditor;

namespace Vexa.Client.Config;

/// <summary>
/// The foundation's own formatters: those generated for its records, the list formatters of the integer lists the
/// records use, which the generator leaves to the standard resolver, and the array and list formatters of the skill
/// records' members, which the generator never sees because our own tool emits those records' formatters.
/// </summary>
[CompositeResolver(
    typeof(ListFormatter<int>),
    typeof(ListFormatter<long>),
    typeof(GeneratedRecordResolver),
    typeof(ArrayFormatter<BattleProp>),
    typeof(ArrayFormatter<BattleState>),
    typeof(ArrayFormatter<BuffConfront>),
    typeof(ArrayFormatter<EffectLabel>),
    typeof(ArrayFormatter<EffectTypeHitEffect>),
    typeof(ArrayFormatter<InputKey>),
    typeof(ListFormatter<AddEffectFly>),
    typeof(ListFormatter<AnimAndCondition>),
    typeof(ListFormatter<AnimationJson>),
    typeof(ListFormatter<AnimConditionTypeSerialize>),
    typeof(ListFormatter<BattleProp>),
    typeof(ListFormatter<BattleState>),
    typeof(ListFormatter<BuffLabel>),
    typeof(ListFormatter<BUFFUIShow>),
    typeof(ListFormatter<BulletLabel>),
    typeof(ListFormatter<CameraJson>),
    typeof(ListFormatter<CameraShakeJson>),
    typeof(ListFormatter<ChangeAnim>),
    typeof(ListFormatter<ConsumeConfig>),
    typeof(ListFormatter<CustomDictionary>),
    typeof(ListFormatter<DamageType>),
    typeof(ListFormatter<EffectData>),
    typeof(ListFormatter<EffectJosn>),
    typeof(ListFormatter<EffectTypeHitEffect>),
    typeof(ListFormatter<EnumSkillSlotSpShow>),
    typeof(ListFormatter<FXJson>),
    typeof(ListFormatter<GlobalShowSerialize>),
    typeof(ListFormatter<InputKey>),
    typeof(ListFormatter<MonsterType>),
    typeof(ListFormatter<OutputKey>),
    typeof(ListFormatter<SkillCondition>),
    typeof(ListFormatter<SkillLabel>),
    typeof(ListFormatter<SoundJson>),
    typeof(ListFormatter<SpTimeShowTypeEnum>),
    typeof(ListFormatter<StageJson>),
    typeof(ListFormatter<TalentAndSlot>),
    typeof(ListFormatter<TriggerCondition>),
    typeof(ListFormatter<UILabel>))]
internal sealed partial class FoundationResolver
{
}
