/*
 * Pairs display labels with the integer values of enumeration members, so that an editor can show
 * text while a document keeps the value. Effect records reach the lists through ignored JSON
 * properties that return these same shared instances. No initialiser here reads another field, so
 * a list can be moved without changing the others. EffectTypeDic complements _effecttype: it maps
 * a chosen kind to a factory, and each call of the factory builds a new parameter record, so two
 * effects do not share one. Its entries use index initialisers, where a repeated key silently
 * replaces the earlier factory instead of throwing.
 */
namespace SkillEditor;

/// <summary>
/// The drop-down lists of the skill editor, one per enumeration of the skill documents, and the registry of effect
/// kinds. Static fields initialise in declaration order, so the lists and the registry are built in this order the
/// first time the holder is used.
/// </summary>
public static class EnumDefineMap
{
    /// <summary>
    /// Boolean here is an enumeration of this code with TRUE and FALSE members, not System.Boolean,
    /// which has no such members. The cast to int would not compile on a bool. The labels read yes
    /// and no.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _boolean =
    [
        new("是", (int)Boolean.TRUE),
        new("否", (int)Boolean.FALSE),
    ];

    /// <summary>
    /// Formulas for computing an effect's amount. The labels run from physical damage through the
    /// elements (earth, fire, nature, toxic, light, dark) to two kinds of true damage, then a
    /// percentage of attack power and a fixed number. The last two name the source of the amount
    /// rather than a damage element.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _effformula =
    [
        new("物理伤害公式", (int)EffFormula.EF_Damage_Phy),
        new("大地伤害", (int)EffFormula.EF_Damage_Earth),
        new("烈焰伤害", (int)EffFormula.EF_Damage_Fire),
        new("自然伤害", (int)EffFormula.EF_Damage_Natura),
        new("剧毒伤害", (int)EffFormula.EF_Damage_Toxic),
        new("光明伤害", (int)EffFormula.EF_Damage_Light),
        new("黑暗伤害", (int)EffFormula.EF_Damage_Dark),
        new("真实伤害1", (int)EffFormula.EF_Damage_TrueOne),
        new("真实伤害2", (int)EffFormula.EF_Damage_TrueTwo),
        new("攻击力的百分比", (int)EffFormula.EF_Damage_PerAttack),
        new("固定数值", (int)EffFormula.EF_FixedValue),
    ];

    /// <summary>
    /// Six operators compare single values and the four CO_SET ones compare collections, so the
    /// operands must suit the operator picked. By its label, CO_SET_HAVE succeeds as soon as one
    /// member of arr2 is found in arr1: {1, 2} against {2, 9} passes because of the 2.
    /// EffectTypeSpectralStackCheck offers this whole list, set operators included.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _compoperator =
    [
        new("等于", (int)CompOperator.CO_Equal),
        new("不等于", (int)CompOperator.CO_NotEqual),
        new("大于", (int)CompOperator.CO_Greater),
        new("小于", (int)CompOperator.CO_Less),
        new("大于等于", (int)CompOperator.CO_EqualGreater),
        new("小于等于", (int)CompOperator.CO_EqualLess),
        new("集合相同", (int)CompOperator.CO_SET_SAME),
        new("集合包含", (int)CompOperator.CO_SET_INCLUDE),
        new("集合不包含", (int)CompOperator.CO_SET_UNINCLUDE),
        new("在arr1中找arr2的成员，只要找到一个就成功", (int)CompOperator.CO_SET_HAVE),
    ];

    /// <summary>
    /// Each label spells out what pressing and releasing the button do. DirectCast fires on the
    /// press and DirectCastOnLoosen on the release. WheelCast selects on the press and fires on the
    /// release. The two Gather entries are charged casts that differ in whether a wheel is shown
    /// while charging. EffectTypeUserInput offers this list for CastMethod.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _castmethodtype =
    [
        new("按下释放，松开无事", (int)CastMethodType.DirectCast),
        new("按下无事，松开释放", (int)CastMethodType.DirectCastOnLoosen),
        new("按下选择，松开释放", (int)CastMethodType.WheelCast),
        new("蓄力释放，蓄力期间有轮盘", (int)CastMethodType.GatherWheelCast),
        new("蓄力释放，蓄力期间无轮盘", (int)CastMethodType.GatherWheelCastNoIndicator),
    ];

    /// <summary>
    /// Character animation states. Idle and moving each have a leisure and a battle form, and
    /// putting the weapon away is split the same way into a standing and a moving entry, so a
    /// change to one of these usually concerns its counterpart too.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _animstate =
    [
        new("休闲待机", (int)AnimState.Idle),
        new("战斗待机", (int)AnimState.BattleIdle),
        new("漫步移动", (int)AnimState.WanderMoving),
        new("休闲移动", (int)AnimState.SingleMoving),
        new("战斗移动", (int)AnimState.BattleMoving),
        new("受击", (int)AnimState.Hurt),
        new("死亡", (int)AnimState.Deading),
        new("待机收刀", (int)AnimState.WeaponRetractionIdle),
        new("移动收刀", (int)AnimState.WeaponRetractionMoving),
    ];

    /// <summary>
    /// Says what the player's input delivers: a direction, a coordinate or an object.
    /// EffectTypeUserInput stores the choice beside CastMethod, which covers the separate question
    /// of when the cast fires.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _skillinputtype =
    [
        new("朝向输入", (int)SkillInputType.DirInput),
        new("坐标输入", (int)SkillInputType.PosInput),
        new("对象输入", (int)SkillInputType.ObjInput),
    ];

    /// <summary>
    /// Three degrees of following: never, at creation, and always. NoFollow carries the label for
    /// following at creation, so it differs from Origin, which is labelled as never following.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _speceffectscale =
    [
        new("永不跟随", (int)SpecEffectScale.Origin),
        new("创建跟随", (int)SpecEffectScale.NoFollow),
        new("永远跟随", (int)SpecEffectScale.Follow),
    ];

    /// <summary>
    /// Ways to set a bullet's height. BornWithRole takes the character's height at birth and
    /// FollowRole keeps following it, while BornCheckSpace places the bullet close to the ground at
    /// birth.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _bulletheighttype =
    [
        new("出生跟随主角", (int)BulletHeightType.BornWithRole),
        new("永远跟随主角", (int)BulletHeightType.FollowRole),
        new("出生紧贴地面", (int)BulletHeightType.BornCheckSpace),
    ];

    /// <summary>
    /// Kinds of condition, each reading a different quantity, so a number to compare with must be
    /// in that quantity's unit. Cond_HpPercent is labelled in ten-thousandths: half of the health
    /// is 5000, not 50. Cond_Buff counts layers, and Condition_CurSpectralElem looks at the last
    /// gauge value.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _conditiontype =
    [
        new("BUFF层数", (int)ConditionType.Cond_Buff),
        new("属性值", (int)ConditionType.Cond_Attr),
        new("前置技能时间", (int)ConditionType.Cond_SkillTime),
        new("血量万分比", (int)ConditionType.Cond_HpPercent),
        new("末位量谱值", (int)ConditionType.Condition_CurSpectralElem),
        new("敌人阵营", (int)ConditionType.Cond_TargetFaction),
    ];

    /// <summary>
    /// Decides whether a range grows during a charge, and by what: not at all, by the charging
    /// time, or by the number of charge layers. EffectTypeUserInput starts with NoChange, so growth
    /// has to be chosen explicitly.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _dynamicrangetype =
    [
        new("无动态增长", (int)DynamicRangeType.NoChange),
        new("根据蓄力时间", (int)DynamicRangeType.ChargeTime),
        new("根据蓄力层数", (int)DynamicRangeType.ChargeNum),
    ];

    /// <summary>
    /// All the entries are prohibitions, so having a state takes an ability away. ForbidMove
    /// concerns movement the unit starts itself, while ForbidDisplacement is a separate entry for
    /// displacement. Blocking one therefore does not imply the other. ForbidSelect keeps the unit
    /// from being picked by selectors, and ForbidBreakSkill forbids interrupting a skill.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _battlestate =
    [
        new("禁止主动移动", (int)BattleState.ForbidMove),
        new("禁止转向", (int)BattleState.ForbidDir),
        new("禁止被伤害", (int)BattleState.ForbidHurt),
        new("禁止被治疗", (int)BattleState.ForbidCure),
        new("禁止普攻", (int)BattleState.ForbidAttack),
        new("禁止技能", (int)BattleState.ForbidSkill),
        new("禁止位移", (int)BattleState.ForbidDisplacement),
        new("禁止被选择器选中", (int)BattleState.ForbidSelect),
        new("禁止打断技能", (int)BattleState.ForbidBreakSkill),
    ];

    /// <summary>
    /// Not all of these are plain geometry. None stands for no shape, InputTarget uses the target
    /// the skill has selected, RotRoute is a path along a facing, and PosRoute is a path through
    /// points. HollowCircle and RingFan are the hollow forms of Round and Sector.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _shape =
    [
        new("空", (int)Shape.None),
        new("圆形", (int)Shape.Round),
        new("空心圆", (int)Shape.HollowCircle),
        new("扇形", (int)Shape.Sector),
        new("环扇形", (int)Shape.RingFan),
        new("矩形", (int)Shape.Rect),
        new("朝向路径", (int)Shape.RotRoute),
        new("技能选取目标", (int)Shape.InputTarget),
        new("箭头", (int)Shape.Arrow),
        new("点位路径", (int)Shape.PosRoute),
    ];

    /// <summary>
    /// The entries come in three groups of three, for units, players and bullets, each with two
    /// sides and an entry for all. Friendly teammates follow as a single narrower choice.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _selecttype =
    [
        new("友方", (int)SelectType.Friend),
        new("敌方", (int)SelectType.Enemy),
        new("全体", (int)SelectType.All),
        new("敌方玩家", (int)SelectType.FriendPlayer),
        new("友方玩家", (int)SelectType.EnemyPlayer),
        new("全体玩家", (int)SelectType.AllPlayer),
        new("敌方子弹", (int)SelectType.FriendBullet),
        new("友方子弹", (int)SelectType.EnemyBullet),
        new("全体子弹", (int)SelectType.AllBullet),
        new("友方队友", (int)SelectType.FriendlyTeam),
    ];

    /// <summary>
    /// Nearest or farthest enemy, used by EffectTypeSpSelectTarget. EffectTypeTriggerStage has a
    /// property of the same name, _targettype, but that one returns _triggertargettype, so a change
    /// here does not reach it.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _targettype =
    [
        new("最近的敌人", (int)TargetType.RecentPerson),
        new("最远的敌人", (int)TargetType.FarPerson),
    ];

    /// <summary>
    /// How a line's picture fills its length: Tiling repeats it and Stretching pulls it out. The
    /// difference shows when the distance between the ends changes.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _linetypeenum =
    [
        new("平铺", (int)LineTypeEnum.Tiling),
        new("拉伸", (int)LineTypeEnum.Stretching),
    ];

    /// <summary>
    /// How several targets are linked: Sequence goes on from one to the next, Distribution fans out
    /// to them, and NoFromSequence is a sequence that leaves the owner out.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _linktypeenum =
    [
        new("连续", (int)LinkTypeEnum.Sequence),
        new("分发", (int)LinkTypeEnum.Distribution),
        new("不带主人连续", (int)LinkTypeEnum.NoFromSequence),
    ];

    /// <summary>
    /// Every kind listed here has a factory under the same member in EffectTypeDic, and both are
    /// written in the same order, which makes them easy to compare. Nothing ties them together at
    /// compile time, so a new kind needs an entry in each. Without the list entry it cannot be
    /// picked from this drop-down; without the factory, indexing the dictionary throws
    /// KeyNotFoundException. Many labels simply repeat the member name.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _effecttype =
    [
        new("空效果", (int)EffectType.Empty),
        new("碰撞盒", (int)EffectType.CollisionBox),
        new("目标集合的操作", (int)EffectType.TarGroup),
        new("CollisionBoxBullet", (int)EffectType.CollisionBoxBullet),
        new("SpSelectTarget", (int)EffectType.SpSelectTarget),
        new("Treat", (int)EffectType.Treat),
        new("伤害", (int)EffectType.Damage),
        new("MoveWithPos", (int)EffectType.MoveWithPos),
        new("MoveWithRot", (int)EffectType.MoveWithRot),
        new("黑洞效果", (int)EffectType.Register),
        new("ChangeCD", (int)EffectType.ChangeCD),
        new("BreakCurRuntime", (int)EffectType.BreakCurRuntime),
        new("ChangeProp", (int)EffectType.ChangeProp),
        new("ChangeToward", (int)EffectType.ChangeToward),
        new("ChangeMana", (int)EffectType.ChangeMana),
        new("AddBuff", (int)EffectType.AddBuff),
        new("RemoveBuff", (int)EffectType.RemoveBuff),
        new("AddPassive", (int)EffectType.AddPassive),
        new("ChangeSpectral", (int)EffectType.ChangeSpectral),
        new("SpChangeSpectral", (int)EffectType.SpChangeSpectral),
        new("AppendValueToSpectral", (int)EffectType.AppendValueToSpectral),
        new("RemoveValueFromSpectral", (int)EffectType.RemoveValueFromSpectral),
        new("SpectralStackCheck", (int)EffectType.SpectralStackCheck),
        new("CreateBullet", (int)EffectType.CreateBullet),
        new("DestoryBullet", (int)EffectType.DestoryBullet),
        new("DestoryBulletOwner", (int)EffectType.DestoryBulletOwner),
        new("ThrowBullet", (int)EffectType.ThrowBullet),
        new("LaunchBullet", (int)EffectType.LaunchBullet),
        new("BezierBullet", (int)EffectType.BezierBullet),
        new("用户输入", (int)EffectType.UserInput),
        new("蓄力输入", (int)EffectType.ChargeInput),
        new("BreakCurRuntimeInBullet", (int)EffectType.BreakCurRuntimeInBullet),
        new("触发自定义阶段", (int)EffectType.TriggerStage),
        new("SummonMonster", (int)EffectType.SummonMonster),
        new("RandomPoint", (int)EffectType.RandomPoint),
        new("SetBulletTargetPos", (int)EffectType.SetBulletTargetPos),
        new("SingleRandomPoint", (int)EffectType.SingleRandomPoint),
        new("GetFootPoint", (int)EffectType.GetFootPoint),
        new("GetMirrorPoint", (int)EffectType.GetMirrorPoint),
        new("GetPointWithBuffTime", (int)EffectType.GetPointWithBuffTime),
        new("ChangeBulletSpeed", (int)EffectType.ChangeBulletSpeed),
        new("GetPointWithAToB", (int)EffectType.GetPointWithAToB),
        new("SetCDKeyNum", (int)EffectType.SetCDKeyNum),
        new("ThisSkillEnterCD", (int)EffectType.ThisSkillEnterCD),
        new("IsNotEmpty", (int)EffectType.IsNotEmpty),
        new("SelectHitFromKey", (int)EffectType.SelectHitFromKey),
        new("SetIntKey", (int)EffectType.SetIntKey),
        new("CheckIntKey", (int)EffectType.CheckIntKey),
        new("SetBuffTime", (int)EffectType.SetBuffTime),
        new("GetSqualDis2Pos", (int)EffectType.GetSqualDis2Pos),
        new("SubBUFFLayer", (int)EffectType.SubBUFFLayer),
        new("CheckJobID", (int)EffectType.CheckJobID),
        new("CheckTargetMonsterType", (int)EffectType.CheckTargetMonsterType),
        new("BuffAddCancel", (int)EffectType.BuffAddCancel),
        new("DamageSecond", (int)EffectType.DamageSecond),
        new("DamageChange", (int)EffectType.DamageChange),
        new("AddShields", (int)EffectType.AddShields),
        new("DecShields", (int)EffectType.DecShields),
        new("CancelOffest", (int)EffectType.CancelOffest),
        new("CancelRota", (int)EffectType.CancelRota),
        new("ShieldEffect", (int)EffectType.ShieldEffect),
        new("ChangeJobMassage", (int)EffectType.ChangeJobMassage),
        new("SendMapMassage", (int)EffectType.SendMapMassage),
        new("PlayEffectAtPoint", (int)EffectType.PlayEffectAtPoint),
        new("PlayEffectAtTarget", (int)EffectType.PlayEffectAtTarget),
        new("Stealth", (int)EffectType.Stealth),
        new("PlayEffectBetweenPoints", (int)EffectType.PlayEffectBetweenPoints),
        new("PlayEffectLineRenderer", (int)EffectType.PlayEffectLineRenderer),
        new("ClientSummonAnim", (int)EffectType.ClientSummonAnim),
        new("ClientSummonEffect", (int)EffectType.ClientSummonEffect),
        new("ClientSummonTurnTo", (int)EffectType.ClientSummonTurnTo),
        new("ClientSummonRemove", (int)EffectType.ClientSummonRemove),
        new("绝对数值产生器", (int)EffectType.SetValueToKey),
        new("GetGroupIDToKey", (int)EffectType.GetGroupIDToKey),
        new("RamdonValueToKey", (int)EffectType.RamdonValueToKey),
        new("GetLengthFromListToKey", (int)EffectType.GetLengthFromListToKey),
        new("数值运算产生器", (int)EffectType.OperationValueToKey),
        new("GetTargetPropToKey", (int)EffectType.GetTargetPropToKey),
        new("GetCDKeyCDToKey", (int)EffectType.GetCDKeyCDToKey),
        new("GetConfigIDToKey", (int)EffectType.GetConfigIDToKey),
        new("GetTowardFromEntityToKey", (int)EffectType.GetTowardFromEntityToKey),
        new("GetTowardFromPosToKey", (int)EffectType.GetTowardFromPosToKey),
        new("1是否在2的角度范围内检查器", (int)EffectType.CheckToward),
        new("CheckPassive", (int)EffectType.CheckPassive),
        new("目标集合修改至绝对朝向", (int)EffectType.ChangeToAbsoluteToward),
        new("ChangeToInputSpectral", (int)EffectType.ChangeToInputSpectral),
        new("ChangeToCDKeyCD", (int)EffectType.ChangeToCDKeyCD),
        new("创建交互物", (int)EffectType.CreateInteract),
    ];

    /// <summary>The parameter record of every effect kind, created by the kind's factory.</summary>
    public static readonly IReadOnlyDictionary<EffectType, Func<BaseEffectType>> EffectTypeDic = new Dictionary<EffectType, Func<BaseEffectType>>
    {
        [EffectType.Empty] = () => new EffectTypeEmpty(),
        [EffectType.CollisionBox] = () => new EffectTypeCollisionBox(),
        [EffectType.TarGroup] = () => new EffectTypeTarGroup(),
        [EffectType.CollisionBoxBullet] = () => new EffectTypeCollisionBoxBullet(),
        [EffectType.SpSelectTarget] = () => new EffectTypeSpSelectTarget(),
        [EffectType.Treat] = () => new EffectTypeTreat(),
        [EffectType.Damage] = () => new EffectTypeDamage(),
        [EffectType.MoveWithPos] = () => new EffectTypeMoveWithPos(),
        [EffectType.MoveWithRot] = () => new EffectTypeMoveWithRot(),
        [EffectType.Register] = () => new EffectTypeRegister(),
        [EffectType.ChangeCD] = () => new EffectTypeChangeCD(),
        [EffectType.BreakCurRuntime] = () => new EffectTypeBreakCurRuntime(),
        [EffectType.ChangeProp] = () => new EffectTypeChangeProp(),
        [EffectType.ChangeToward] = () => new EffectTypeChangeToward(),
        [EffectType.ChangeMana] = () => new EffectTypeChangeMana(),
        [EffectType.AddBuff] = () => new EffectTypeAddBuff(),
        [EffectType.RemoveBuff] = () => new EffectTypeRemoveBuff(),
        [EffectType.AddPassive] = () => new EffectTypeAddPassive(),
        [EffectType.ChangeSpectral] = () => new EffectTypeChangeSpectral(),
        [EffectType.SpChangeSpectral] = () => new EffectTypeSpChangeSpectral(),
        [EffectType.AppendValueToSpectral] = () => new EffectTypeAppendValueToSpectral(),
        [EffectType.RemoveValueFromSpectral] = () => new EffectTypeRemoveValueFromSpectral(),
        [EffectType.SpectralStackCheck] = () => new EffectTypeSpectralStackCheck(),
        [EffectType.CreateBullet] = () => new EffectTypeCreateBullet(),
        [EffectType.DestoryBullet] = () => new EffectTypeDestoryBullet(),
        [EffectType.DestoryBulletOwner] = () => new EffectTypeDestoryBulletOwner(),
        [EffectType.ThrowBullet] = () => new EffectTypeThrowBullet(),
        [EffectType.LaunchBullet] = () => new EffectTypeLaunchBullet(),
        [EffectType.BezierBullet] = () => new EffectTypeBezierBullet(),
        [EffectType.UserInput] = () => new EffectTypeUserInput(),
        [EffectType.ChargeInput] = () => new EffectTypeChargeInput(),
        [EffectType.BreakCurRuntimeInBullet] = () => new EffectTypeBreakCurRuntimeInBullet(),
        [EffectType.TriggerStage] = () => new EffectTypeTriggerStage(),
        [EffectType.SummonMonster] = () => new EffectTypeSummonMonster(),
        [EffectType.RandomPoint] = () => new EffectTypeRandomPoint(),
        [EffectType.SetBulletTargetPos] = () => new EffectTypeSetBulletTargetPos(),
        [EffectType.SingleRandomPoint] = () => new EffectTypeSingleRandomPoint(),
        [EffectType.GetFootPoint] = () => new EffectTypeGetFootPoint(),
        [EffectType.GetMirrorPoint] = () => new EffectTypeGetMirrorPoint(),
        [EffectType.GetPointWithBuffTime] = () => new EffectTypeGetPointWithBuffTime(),
        [EffectType.ChangeBulletSpeed] = () => new EffectTypeChangeBulletSpeed(),
        [EffectType.GetPointWithAToB] = () => new EffectTypeGetPointWithAToB(),
        [EffectType.SetCDKeyNum] = () => new EffectTypeSetCDKeyNum(),
        [EffectType.ThisSkillEnterCD] = () => new EffectTypeThisSkillEnterCD(),
        [EffectType.IsNotEmpty] = () => new EffectTypeIsNotEmpty(),
        [EffectType.SelectHitFromKey] = () => new EffectTypeSelectHitFromKey(),
        [EffectType.SetIntKey] = () => new EffectTypeSetIntKey(),
        [EffectType.CheckIntKey] = () => new EffectTypeCheckIntKey(),
        [EffectType.SetBuffTime] = () => new EffectTypeSetBuffTime(),
        [EffectType.GetSqualDis2Pos] = () => new EffectTypeGetSqualDis2Pos(),
        [EffectType.SubBUFFLayer] = () => new EffectTypeSubBUFFLayer(),
        [EffectType.CheckJobID] = () => new EffectTypeCheckJobID(),
        [EffectType.CheckTargetMonsterType] = () => new EffectTypeCheckTargetMonsterType(),
        [EffectType.BuffAddCancel] = () => new EffectTypeBuffAddCancel(),
        [EffectType.DamageSecond] = () => new EffectTypeDamageSecond(),
        [EffectType.DamageChange] = () => new EffectTypeDamageChange(),
        [EffectType.AddShields] = () => new EffectTypeAddShields(),
        [EffectType.DecShields] = () => new EffectTypeDecShields(),
        [EffectType.CancelOffest] = () => new EffectTypeCancelOffest(),
        [EffectType.CancelRota] = () => new EffectTypeCancelRota(),
        [EffectType.ShieldEffect] = () => new EffectTypeShieldEffect(),
        [EffectType.ChangeJobMassage] = () => new EffectTypeChangeJobMassage(),
        [EffectType.SendMapMassage] = () => new EffectTypeSendMapMassage(),
        [EffectType.PlayEffectAtPoint] = () => new EffectTypePlayEffectAtPoint(),
        [EffectType.PlayEffectAtTarget] = () => new EffectTypePlayEffectAtTarget(),
        [EffectType.Stealth] = () => new EffectTypeStealth(),
        [EffectType.PlayEffectBetweenPoints] = () => new EffectTypePlayEffectBetweenPoints(),
        [EffectType.PlayEffectLineRenderer] = () => new EffectTypePlayEffectLineRenderer(),
        [EffectType.ClientSummonAnim] = () => new EffectTypeClientSummonAnim(),
        [EffectType.ClientSummonEffect] = () => new EffectTypeClientSummonEffect(),
        [EffectType.ClientSummonTurnTo] = () => new EffectTypeClientSummonTurnTo(),
        [EffectType.ClientSummonRemove] = () => new EffectTypeClientSummonRemove(),
        [EffectType.SetValueToKey] = () => new EffectTypeSetValueToKey(),
        [EffectType.GetGroupIDToKey] = () => new EffectTypeGetGroupIDToKey(),
        [EffectType.RamdonValueToKey] = () => new EffectTypeRamdonValueToKey(),
        [EffectType.GetLengthFromListToKey] = () => new EffectTypeGetLengthFromListToKey(),
        [EffectType.OperationValueToKey] = () => new EffectTypeOperationValueToKey(),
        [EffectType.GetTargetPropToKey] = () => new EffectTypeGetTargetPropToKey(),
        [EffectType.GetCDKeyCDToKey] = () => new EffectTypeGetCDKeyCDToKey(),
        [EffectType.GetConfigIDToKey] = () => new EffectTypeGetConfigIDToKey(),
        [EffectType.GetTowardFromEntityToKey] = () => new EffectTypeGetTowardFromEntityToKey(),
        [EffectType.GetTowardFromPosToKey] = () => new EffectTypeGetTowardFromPosToKey(),
        [EffectType.CheckToward] = () => new EffectTypeCheckToward(),
        [EffectType.CheckPassive] = () => new EffectTypeCheckPassive(),
        [EffectType.ChangeToAbsoluteToward] = () => new EffectTypeChangeToAbsoluteToward(),
        [EffectType.ChangeToInputSpectral] = () => new EffectTypeChangeToInputSpectral(),
        [EffectType.ChangeToCDKeyCD] = () => new EffectTypeChangeToCDKeyCD(),
        [EffectType.CreateInteract] = () => new EffectTypeCreateInteract(),
    };

    /// <summary>
    /// Chooses between the two things a player's input may supply, a point or a target. A point
    /// stays where it was given, while a target is an object.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _source =
    [
        new("输入点位", (int)Source.InputPos),
        new("输入目标", (int)Source.Target),
    ];

    /// <summary>
    /// Labels with the target prefix look at the target's health, mana or buffs, while BUFFID and
    /// BUFFTag carry no such prefix. TargetNum counts the units hit and so concerns a whole set
    /// rather than one unit. Range is the member shown as random.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _effectcondition =
    [
        new("伤害", (int)EffectCondition.Damage),
        new("治疗", (int)EffectCondition.Treat),
        new("命中", (int)EffectCondition.Hit),
        new("随机", (int)EffectCondition.Range),
        new("闪避", (int)EffectCondition.Dodge),
        new("暴击", (int)EffectCondition.Critical),
        new("BUFFID", (int)EffectCondition.BUFFID),
        new("BUFFtag", (int)EffectCondition.BUFFTag),
        new("目标血量", (int)EffectCondition.TargetLife),
        new("目标蓝量", (int)EffectCondition.TargetMana),
        new("命中人数", (int)EffectCondition.TargetNum),
        new("目标BUFFTID", (int)EffectCondition.TargetBUFFID),
        new("目标BUFFTAG", (int)EffectCondition.TargetBUFFTAG),
        new("目标BUFFF层数", (int)EffectCondition.TargetBUFFNum),
    ];

    /// <summary>
    /// Moments around a battle event, with members ending in Pro standing for the moment before it.
    /// Not every event has both sides: a dodge is listed just before it happens, and a hit, a buff
    /// removal and a gauge change just after. On marks the receiving side for hurt, cure and
    /// offset, so Stage_OffsetPro precedes a displacement and Stage_OnOffsetPro precedes being
    /// displaced.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _checkstate =
    [
        new("攻击前", (int)CheckState.Stage_AttackPro),
        new("攻击后", (int)CheckState.Stage_Attacked),
        new("受伤前", (int)CheckState.Stage_OnHurtPro),
        new("受伤后", (int)CheckState.Stage_OnHurted),
        new("杀死目标前", (int)CheckState.Stage_KillPro),
        new("杀死目标后", (int)CheckState.Stage_Killed),
        new("被杀前", (int)CheckState.Stage_OnDeadPro),
        new("被杀后", (int)CheckState.Stage_OnDeaded),
        new("buff添加前", (int)CheckState.Stage_OnBuffAddPro),
        new("buff添加后", (int)CheckState.Stage_OnBuffAdded),
        new("命中后", (int)CheckState.Stage_OnHited),
        new("闪避前", (int)CheckState.Stage_OndodgePro),
        new("治疗前", (int)CheckState.Stage_CurePro),
        new("治疗后", (int)CheckState.Stage_Cured),
        new("被治疗前", (int)CheckState.Stage_OnCurePro),
        new("被治疗后", (int)CheckState.Stage_OnCured),
        new("移除buff后", (int)CheckState.Stage_RemoveBuffed),
        new("被移除buff后", (int)CheckState.Stage_OnBuffRemoveed),
        new("被位移前", (int)CheckState.Stage_OnOffsetPro),
        new("被位移后", (int)CheckState.Stage_OnOffseted),
        new("位移前", (int)CheckState.Stage_OffsetPro),
        new("位移后", (int)CheckState.Stage_Offseted),
        new("量谱变化后", (int)CheckState.Stage_SpectralChanged),
    ];

    /// <summary>
    /// Visual treatment of a movement: none, afterimages for Sprint, or invisibility for Flash. It
    /// is separate from _movetype, which also has a Flash member but describes how the movement
    /// deals with obstacles.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _movelabel =
    [
        new("无特效", (int)MoveLabel.Normal),
        new("残影", (int)MoveLabel.Sprint),
        new("隐身", (int)MoveLabel.Flash),
    ];

    /// <summary>
    /// The bracketed label texts give the collision rule: Dash passes through neither kind of
    /// obstacle, Rush does not pass through walls, and Flash passes through both. The Be members
    /// are movements a unit undergoes, namely being knocked up, knocked back or moved.
    /// DefaultOffset is labelled as cancelling the displacement.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _movetype =
    [
        new("取消位移", (int)MoveType.DefaultOffset),
        new("冲撞(都不穿)", (int)MoveType.Dash),
        new("冲锋(不穿墙)", (int)MoveType.Rush),
        new("闪现(都穿)", (int)MoveType.Flash),
        new("击飞", (int)MoveType.BeFly),
        new("击退", (int)MoveType.BeRush),
        new("被移动", (int)MoveType.BeMove),
    ];

    /// <summary>
    /// Monster ranks in rising order, from minor monsters through elites to bosses. The order in
    /// the list is for display, while the stored value comes from the enumeration member.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _monstertype =
    [
        new("小怪", (int)MonsterType.Lackey),
        new("精英", (int)MonsterType.Elite),
        new("BOSS", (int)MonsterType.BOSS),
    ];

    /// <summary>
    /// Elemental damage is told apart here by number and not by element. The named elements appear
    /// in _effformula, a different enumeration whose values must not be mixed with these.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _damagetype =
    [
        new("元素伤害1", (int)DamageType.El1),
        new("元素伤害2", (int)DamageType.El2),
        new("元素伤害3", (int)DamageType.El3),
    ];

    /// <summary>
    /// The first two entries change the cooldown that remains, by an absolute amount or by a
    /// percentage. The other two set the skill's total cooldown instead. The same number therefore
    /// means different things depending on the entry, so the value has to be checked when the type
    /// is switched.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _cdchangetype =
    [
        new("按照绝对值修改技能剩余cd", (int)CDChangeType.ChangeWithNum),
        new("按照百分比修改技能剩余cd", (int)CDChangeType.ChangeWithPer),
        new("设置技能模块技能总cd时间", (int)CDChangeType.ChangeAllWithNum),
        new("按照百分比设置技能模块技能总cd时间", (int)CDChangeType.ChangeAlliWithPer),
    ];

    /// <summary>
    /// Two ways to work out a movement: towards a coordinate or along an angle. CDChangeType has
    /// members with these same names and quite different labels, so read the pairing here and not
    /// the member name.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _calcutype =
    [
        new("向坐标点方向移动", (int)CalcuType.ChangeWithPer),
        new("角度移动", (int)CalcuType.ChangeAllWithNum),
    ];

    /// <summary>
    /// For set 1 = {a, b} and set 2 = {b, c}, the four labels give in turn {a}, {b}, {a, b, c} and
    /// {a, c}. The first two depend on which set comes first, so swapping Tar1 and Tar2 in
    /// EffectTypeTarGroup changes the first result to {c}. The members are merely numbered, which
    /// leaves the label as the place where the meaning is written.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _targroupopertype =
    [
        new("返回集合1不在集合2里的成员", (int)TarGroupOperType.TarGroupOperType_1),
        new("返回集合1在集合2里的成员", (int)TarGroupOperType.TarGroupOperType_2),
        new("返回所有成员", (int)TarGroupOperType.TarGroupOperType_3),
        new("返回不重合的成员", (int)TarGroupOperType.TarGroupOperType_4),
    ];

    /// <summary>
    /// Scope of an interruption: KillStage ends the stage, whereas KillRunTime ends the runtime as
    /// a whole. StageEvent also has a KillStage member, but it belongs to another list.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _interruptevent =
    [
        new("结束阶段", (int)InterruptEvent.KillStage),
        new("结束运行时", (int)InterruptEvent.KillRunTime),
    ];

    /// <summary>
    /// Attachment points on a model. The suffixes _L and _R mean left and right, and WeaponHurt_D_R
    /// also serves weapons held in both hands. Root and Root_D are distinct: the first is the root
    /// node, the second the node for effects under the feet. UnitInfo_D is for the overhead bubble,
    /// guild and name, while Top_D is for overhead effects.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _hangpoint =
    [
        new("根节点", (int)HangPoint.Root),
        new("胸部受击", (int)HangPoint.Hurt_D),
        new("后背部武器", (int)HangPoint.BackWeapon_D),
        new("后背部翅膀", (int)HangPoint.Wing_D),
        new("左手武器手部", (int)HangPoint.HandWeapon_D_L),
        new("右手武器手部", (int)HangPoint.HandWeapon_D_R),
        new("左手武器根部", (int)HangPoint.WeaponRoot_D_L),
        new("右手武器根部", (int)HangPoint.WeaponRoot_D_R),
        new("右手或者双手武器特效", (int)HangPoint.WeaponHurt_D_R),
        new("左手武器特效", (int)HangPoint.WeaponHurt_D_L),
        new("头顶特效", (int)HangPoint.Top_D),
        new("右脚脚底特效", (int)HangPoint.Foot_D_R),
        new("左脚脚底特效", (int)HangPoint.Foot_D_L),
        new("头顶信息（气泡，公会，名字等）", (int)HangPoint.UnitInfo_D),
        new("脚下特效节点", (int)HangPoint.Root_D),
        new("尾巴骨挂点", (int)HangPoint.Bip001),
        new("嘴巴挂点", (int)HangPoint.Mouth_D),
        new("嘴巴2挂点", (int)HangPoint.Mouth_D02),
        new("嘴巴3挂点", (int)HangPoint.Mouth_D03),
    ];

    /// <summary>
    /// Says what is recorded while waiting for input: elapsed time or a number of layers. The two
    /// are different quantities, so whatever reads the record has to agree with this choice.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _effecttypewaitinputrecordtype =
    [
        new("记录时间", (int)EffectTypeWaitInputRecordType.RecordTime),
        new("记录层数", (int)EffectTypeWaitInputRecordType.RecordLayer),
    ];

    /// <summary>
    /// Ready-made keys for data that an effect may take as input. They hold different kinds of
    /// data: units (caster, owner, victim), positions and a facing, and plain numbers such as live
    /// time, buff layers or shield value. The drop-down does not separate them, so the key picked
    /// must match what the effect expects. BBEnergy is the charge and BBEnergyTime the time spent
    /// charging.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _targetkey =
    [
        new("默认Key", (int)TargetKey.TransObject),
        new("默认坐标", (int)TargetKey.TransPos),
        new("输入的坐标", (int)TargetKey.InputCoord),
        new("输入的朝向", (int)TargetKey.InputRota),
        new("输入的目标", (int)TargetKey.InputTarget),
        new("蓄力", (int)TargetKey.BBEnergy),
        new("蓄力时间", (int)TargetKey.BBEnergyTime),
        new("施法者", (int)TargetKey.Builder),
        new("拥有者", (int)TargetKey.Owner),
        new("受击者", (int)TargetKey.Victim),
        new("存活时间", (int)TargetKey.LiveTime),
        new("BUFF层数", (int)TargetKey.StackCount),
        new("护盾值", (int)TargetKey.ShieldVal),
    ];

    /// <summary>
    /// Filters a set by hit result: units hit, units missed, or both. EffectTypeTarGroup returns
    /// this one list for each of its two filters, which start at All. The options carry integers,
    /// although that record writes the member names into JSON.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _transtargetishit =
    [
        new("选择命中单位", (int)TransTargetIsHit.IsHit),
        new("选择未命中单位", (int)TransTargetIsHit.IsMiss),
        new("选择所有单位", (int)TransTargetIsHit.All),
    ];

    /// <summary>
    /// The gauges are known by number alone, as their meaning is not given here.
    /// EffectTypeSpectralStackCheck picks one of them to compare with its CheckValue.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _spectral =
    [
        new("量谱值1", (int)Spectral.Spectral1),
        new("量谱值2", (int)Spectral.Spectral2),
        new("量谱值3", (int)Spectral.Spectral3),
    ];

    /// <summary>
    /// Immediately acts on the input at once, while Prepare takes it ahead of time.
    /// EffectTypeUserInput starts with Prepare, so taking input ahead is the default there.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _inputtype =
    [
        new("立即输入", (int)InputType.Immediately),
        new("预输入", (int)InputType.Prepare),
    ];

    /// <summary>
    /// Distinguishes a held button from a single click. This is the gesture itself; what a press or
    /// a release then does is described by _castmethodtype.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _inputmode =
    [
        new("长按", (int)InputMode.Press),
        new("单击", (int)InputMode.Tap),
    ];

    /// <summary>
    /// JumpStage1 and JumpStage2 differ in timing: the first waits for the end of the tick and the
    /// second jumps at once. KillSkill ends the whole skill and KillStage ends the loop. ReSet
    /// jumps to the next loop, and EndStageReSet ends the current stage before doing so.
    /// EffectTypeUserInput offers this list twice and starts both fields at KillStage.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _stageevent =
    [
        new("什么都不做", (int)StageEvent.None),
        new("Tick结束跳转", (int)StageEvent.JumpStage1),
        new("立即跳转", (int)StageEvent.JumpStage2),
        new("结束技能", (int)StageEvent.KillSkill),
        new("结束循环", (int)StageEvent.KillStage),
        new("跳转下次循环", (int)StageEvent.ReSet),
        new("结束当前阶段跳转下次循环", (int)StageEvent.EndStageReSet),
    ];

    /// <summary>
    /// Chooses whether something refers to the unit itself or to a coordinate. With Pos, a
    /// coordinate has to be supplied from elsewhere, since the option carries none.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _builderorpos =
    [
        new("自身", (int)BuilderOrPos.Builder),
        new("坐标", (int)BuilderOrPos.Pos),
    ];

    /// <summary>
    /// Whom a trigger is fired on: the owner, the caster or the victim. EffectTypeTriggerStage
    /// exposes this list as _targettype and starts with Onwer. The spelling of that member is part
    /// of the code, so a rename has to cover the default there as well as the entry here.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _triggertargettype =
    [
        new("拥有者", (int)TriggerTargetType.Onwer),
        new("施法者", (int)TriggerTargetType.Builder),
        new("受击者", (int)TriggerTargetType.Victim),
    ];

    /// <summary>
    /// Says when a stage runs: as part of the normal flow, on a trigger, when a buff is added or
    /// ends, while a bullet moves, or when a passive ends. The particular trigger for TriggerStage
    /// is listed separately in _triggerstageenum.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _stagetype =
    [
        new("一般阶段", (int)StageType.NormalStage),
        new("触发阶段", (int)StageType.TriggerStage),
        new("Buff添加阶段", (int)StageType.AddBuffStage),
        new("Buff结束阶段", (int)StageType.EndBuffStage),
        new("子弹移动阶段", (int)StageType.BulletStage),
        new("被动结束阶段", (int)StageType.EndPassiveStage),
    ];

    /// <summary>
    /// Covers the moments of _checkstate and adds further ones, such as reaching the target point,
    /// skill start, first target selection, turning, and the end of complete damage or healing. The
    /// enumerations are separate, and labels do not always match by member: the text for before
    /// displacement is on Stage_OnOffsetPro here but on Stage_OffsetPro there. Stage_OnBuffAddProed
    /// is before a buff is received, and Stage_OnBuffAddPro is before one is added.
    /// Stage_Customize1 is the custom trigger stage.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _triggerstageenum =
    [
        new("攻击前", (int)TriggerStageEnum.Stage_AttackPro),
        new("攻击后", (int)TriggerStageEnum.Stage_Attacked),
        new("受伤害前", (int)TriggerStageEnum.Stage_OnHurtPro),
        new("受伤害后", (int)TriggerStageEnum.Stage_OnHurted),
        new("杀死目标前", (int)TriggerStageEnum.Stage_KillPro),
        new("杀死目标后", (int)TriggerStageEnum.Stage_Killed),
        new("死亡前", (int)TriggerStageEnum.Stage_OnDeadPro),
        new("死亡后", (int)TriggerStageEnum.Stage_OnDeaded),
        new("buff被添加前", (int)TriggerStageEnum.Stage_OnBuffAddProed),
        new("buff被添加后", (int)TriggerStageEnum.Stage_OnBuffAdded),
        new("命中后", (int)TriggerStageEnum.Stage_OnHited),
        new("闪避前", (int)TriggerStageEnum.Stage_OndodgePro),
        new("治疗前", (int)TriggerStageEnum.Stage_CurePro),
        new("治疗后", (int)TriggerStageEnum.Stage_Cured),
        new("被治疗前", (int)TriggerStageEnum.Stage_OnCurePro),
        new("被治疗后", (int)TriggerStageEnum.Stage_OnCured),
        new("移除buff后", (int)TriggerStageEnum.Stage_RemoveBuffed),
        new("buff被移除后", (int)TriggerStageEnum.Stage_OnBuffRemoveed),
        new("位移前", (int)TriggerStageEnum.Stage_OnOffsetPro),
        new("位移后", (int)TriggerStageEnum.Stage_OnOffseted),
        new("施加位移前", (int)TriggerStageEnum.Stage_OffsetPro),
        new("施加位移后", (int)TriggerStageEnum.Stage_Offseted),
        new("量谱变化之后", (int)TriggerStageEnum.Stage_SpectralChanged),
        new("移动到目标点时", (int)TriggerStageEnum.Stage_AtTargetPos),
        new("任意技能运行时启动时", (int)TriggerStageEnum.Stage_SkillStart),
        new("任意技能首次选择到目标后", (int)TriggerStageEnum.Stage_SkillFirstSelect),
        new("自定义触发阶段", (int)TriggerStageEnum.Stage_Customize1),
        new("完全伤害结束阶段", (int)TriggerStageEnum.Stage_HurtEffected),
        new("转向前", (int)TriggerStageEnum.Stage_OnRotaPro),
        new("转向后", (int)TriggerStageEnum.Stage_OnRotaed),
        new("施加转向前", (int)TriggerStageEnum.Stage_RotaPro),
        new("施加转向后", (int)TriggerStageEnum.Stage_Rotaed),
        new("添加buff前", (int)TriggerStageEnum.Stage_OnBuffAddPro),
        new("添加buff后", (int)TriggerStageEnum.Stage_OnBuffAdd),
        new("完全治疗结束阶段", (int)TriggerStageEnum.Stage_CureEffected),
    ];

    /// <summary>
    /// What a trigger condition examines. The first ten entries read temporary data of the event at
    /// hand, and several say what that data must be, such as a buff runtime or a displacement node.
    /// Later ones look at the object itself. So DataBuffID tests the buff in the event, while
    /// BuffID tests the buffs on the object. Mana can be read as a percentage (RemainManaPer) or an
    /// absolute value (RemainMana), and the number to compare with must follow that choice.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _triggertypeenum =
    [
        new("临时伤害数值", (int)TriggerTypeEnum.DataHurt),
        new("临时治疗数值", (int)TriggerTypeEnum.DataCure),
        new("临时命中结果", (int)TriggerTypeEnum.DataHit),
        new("临时随机数值", (int)TriggerTypeEnum.Random),
        new("临时闪避结果", (int)TriggerTypeEnum.DodgeAttack),
        new("临时暴击结果", (int)TriggerTypeEnum.CriticalHit),
        new("临时数据是buff运行时，判断id", (int)TriggerTypeEnum.DataBuffID),
        new("临时数据是buff运行时，判断tag", (int)TriggerTypeEnum.DataBuffTag),
        new("临时数据是位移节点，判断位移状态", (int)TriggerTypeEnum.DataOffset),
        new("临时数据是buff运行时，判断层数", (int)TriggerTypeEnum.DataBuffCount),
        new("对象当前生命值百分比", (int)TriggerTypeEnum.RemainBlood),
        new("对象当前蓝量百分比", (int)TriggerTypeEnum.RemainManaPer),
        new("对象当前蓝量绝对值", (int)TriggerTypeEnum.RemainMana),
        new("对象对应属性id的属性值", (int)TriggerTypeEnum.PropValue),
        new("伤害节点-命中集合人数", (int)TriggerTypeEnum.BlackHit),
        new("伤害节点-包含伤害类型", (int)TriggerTypeEnum.DamageType),
        new("当前效果id", (int)TriggerTypeEnum.CurrEffectID),
        new("当前效果类型", (int)TriggerTypeEnum.CurrEffectType),
        new("当前效果标签", (int)TriggerTypeEnum.CurrEffectTag),
        new("是否触发背刺", (int)TriggerTypeEnum.Backstab),
        new("检测当前运行时黑板上的数值类节点数据", (int)TriggerTypeEnum.IntNode),
        new("当前技能标签", (int)TriggerTypeEnum.SkillTag),
        new("调用者与运行时对象关系", (int)TriggerTypeEnum.RuntimeRelationship),
        new("对象的buffid", (int)TriggerTypeEnum.BuffID),
        new("对象的bufftag", (int)TriggerTypeEnum.BuffTag),
        new("对象的指定buff层数", (int)TriggerTypeEnum.BuffFloor),
        new("对象的技能冷却", (int)TriggerTypeEnum.CoolTime),
        new("对象的原子状态", (int)TriggerTypeEnum.State),
        new("对象的阶段ID", (int)TriggerTypeEnum.Stage),
        new("Owner是否在战斗状态", (int)TriggerTypeEnum.Battle),
        new("检查目标怪物类型", (int)TriggerTypeEnum.CheckTargetMonsterType),
        new("是否能获得利箭点", (int)TriggerTypeEnum.CanGetSAPoint),
    ];

    /// <summary>
    /// What happens when a buff meets an existing one. Going by the labels, a buff with 3 seconds
    /// left that is applied again for 5 has 8 seconds under AddTime and 5 under TimeRefresh.
    /// AddLayer sums layers and time, while JustLayer stacks layers. NoEffect lets both run
    /// independently, and Only keeps the old buff and refuses the new one.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _buffreplace =
    [
        new("时间累加", (int)BuffReplace.AddTime),
        new("刷新", (int)BuffReplace.Refresh),
        new("层数和时间累加", (int)BuffReplace.AddLayer),
        new("互不影响", (int)BuffReplace.NoEffect),
        new("旧的不去新的不来", (int)BuffReplace.Only),
        new("层数叠加", (int)BuffReplace.JustLayer),
        new("仅刷新时间", (int)BuffReplace.TimeRefresh),
    ];

    /// <summary>
    /// Kinds of control effect, with NoEffect as the entry for none. _bufftag has the same labels
    /// and member names but casts from another enumeration. Nothing links the two, so a kind added
    /// here does not appear there.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _buffconfront =
    [
        new("无类型", (int)BuffConfront.NoEffect),
        new("眩晕", (int)BuffConfront.Vertigo),
        new("混乱", (int)BuffConfront.Confusion),
        new("减速", (int)BuffConfront.Decelerate),
        new("冰冻", (int)BuffConfront.Freeze),
        new("沉默", (int)BuffConfront.Silent),
        new("致盲", (int)BuffConfront.Blinding),
        new("恐惧", (int)BuffConfront.Fear),
        new("麻痹", (int)BuffConfront.Paralysis),
    ];

    /// <summary>
    /// Where a label is English it repeats the member name. AtkRate is an attack bonus in
    /// ten-thousandths, so 1500 means 15 %. TruthAtk is labelled as the actual attack and curHp as
    /// the current health, as opposed to the plain Atk and Hp entries. Each control effect with a
    /// Resi member, from ResiDizz to ResiControl, has an Enh counterpart. The entries after
    /// curSpectral3 are not combat numbers but identity, state and path data; CurrPathIndex is the
    /// index of a path point and is -1 when invalid.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _battlepropenum =
    [
        new("攻击", (int)BattlePropEnum.Atk),
        new("Defence", (int)BattlePropEnum.Defence),
        new("MDefence", (int)BattlePropEnum.MDefence),
        new("Hp", (int)BattlePropEnum.Hp),
        new("Mp", (int)BattlePropEnum.Mp),
        new("RecHp", (int)BattlePropEnum.RecHp),
        new("RecMp", (int)BattlePropEnum.RecMp),
        new("万分比攻击加成", (int)BattlePropEnum.AtkRate),
        new("DefRate", (int)BattlePropEnum.DefRate),
        new("MDefRate", (int)BattlePropEnum.MDefRate),
        new("HpRate", (int)BattlePropEnum.HpRate),
        new("HitLv", (int)BattlePropEnum.HitLv),
        new("DodgeLv", (int)BattlePropEnum.DodgeLv),
        new("CriLv", (int)BattlePropEnum.CriLv),
        new("CriDefLv", (int)BattlePropEnum.CriDefLv),
        new("CriDamLv", (int)BattlePropEnum.CriDamLv),
        new("ExHit", (int)BattlePropEnum.ExHit),
        new("ExDodge", (int)BattlePropEnum.ExDodge),
        new("ExCri", (int)BattlePropEnum.ExCri),
        new("ExDefCri", (int)BattlePropEnum.ExDefCri),
        new("ExCriDam", (int)BattlePropEnum.ExCriDam),
        new("Pierce", (int)BattlePropEnum.Pierce),
        new("PierceRate", (int)BattlePropEnum.PierceRate),
        new("MPierce", (int)BattlePropEnum.MPierce),
        new("MPierceRate", (int)BattlePropEnum.MPierceRate),
        new("Speed", (int)BattlePropEnum.Speed),
        new("SpeedAdd", (int)BattlePropEnum.SpeedAdd),
        new("AttackSpeed", (int)BattlePropEnum.AttackSpeed),
        new("EnergySpeed", (int)BattlePropEnum.EnergySpeed),
        new("Spectral1", (int)BattlePropEnum.Spectral1),
        new("Spectral2", (int)BattlePropEnum.Spectral2),
        new("Spectral3", (int)BattlePropEnum.Spectral3),
        new("SpectralRate1", (int)BattlePropEnum.SpectralRate1),
        new("SpectralRate2", (int)BattlePropEnum.SpectralRate2),
        new("SpectralRate3", (int)BattlePropEnum.SpectralRate3),
        new("PhyDamAdd", (int)BattlePropEnum.PhyDamAdd),
        new("PhyDamDec", (int)BattlePropEnum.PhyDamDec),
        new("ElemDamAdd", (int)BattlePropEnum.ElemDamAdd),
        new("ElemDamDec", (int)BattlePropEnum.ElemDamDec),
        new("FinDamAdd", (int)BattlePropEnum.FinDamAdd),
        new("FinDamDec", (int)BattlePropEnum.FinDamDec),
        new("吸血", (int)BattlePropEnum.Suck),
        new("反伤-荆棘", (int)BattlePropEnum.Thorns),
        new("BuffAddDamage", (int)BattlePropEnum.BuffAddDamage),
        new("BuffVulnerable", (int)BattlePropEnum.BuffVulnerable),
        new("ElemEarth", (int)BattlePropEnum.ElemEarth),
        new("ElemFire", (int)BattlePropEnum.ElemFire),
        new("ElemIce", (int)BattlePropEnum.ElemIce),
        new("ElemNatura", (int)BattlePropEnum.ElemNatura),
        new("ElemToxic", (int)BattlePropEnum.ElemToxic),
        new("ElemLight", (int)BattlePropEnum.ElemLight),
        new("ElemDark", (int)BattlePropEnum.ElemDark),
        new("ElemAll", (int)BattlePropEnum.ElemAll),
        new("ResiEarth", (int)BattlePropEnum.ResiEarth),
        new("ResiFire", (int)BattlePropEnum.ResiFire),
        new("ResiIce", (int)BattlePropEnum.ResiIce),
        new("ResiNatura", (int)BattlePropEnum.ResiNatura),
        new("ResiToxic", (int)BattlePropEnum.ResiToxic),
        new("ResiLight", (int)BattlePropEnum.ResiLight),
        new("ResiDark", (int)BattlePropEnum.ResiDark),
        new("ElemEarthRate", (int)BattlePropEnum.ElemEarthRate),
        new("ElemFireRate", (int)BattlePropEnum.ElemFireRate),
        new("ElemIceRate", (int)BattlePropEnum.ElemIceRate),
        new("ElemNaturaRate", (int)BattlePropEnum.ElemNaturaRate),
        new("ElemToxicRate", (int)BattlePropEnum.ElemToxicRate),
        new("ElemLightRate", (int)BattlePropEnum.ElemLightRate),
        new("ElemDarkRate", (int)BattlePropEnum.ElemDarkRate),
        new("ElemAllRate", (int)BattlePropEnum.ElemAllRate),
        new("ResiDizz", (int)BattlePropEnum.ResiDizz),
        new("ResiChaos", (int)BattlePropEnum.ResiChaos),
        new("ResiRetard", (int)BattlePropEnum.ResiRetard),
        new("ResiFreeze", (int)BattlePropEnum.ResiFreeze),
        new("ResiSlience", (int)BattlePropEnum.ResiSlience),
        new("ResiBlind", (int)BattlePropEnum.ResiBlind),
        new("ResiFear", (int)BattlePropEnum.ResiFear),
        new("ResiNumb", (int)BattlePropEnum.ResiNumb),
        new("ResiSuppress", (int)BattlePropEnum.ResiSuppress),
        new("ResiTodeter", (int)BattlePropEnum.ResiTodeter),
        new("ResiOverheat", (int)BattlePropEnum.ResiOverheat),
        new("ResiStiff", (int)BattlePropEnum.ResiStiff),
        new("ResiTwine", (int)BattlePropEnum.ResiTwine),
        new("ResiAbsent", (int)BattlePropEnum.ResiAbsent),
        new("控制抵抗", (int)BattlePropEnum.ResiControl),
        new("EnhDizz", (int)BattlePropEnum.EnhDizz),
        new("EnhChaos", (int)BattlePropEnum.EnhChaos),
        new("EnhRetard", (int)BattlePropEnum.EnhRetard),
        new("EnhFreeze", (int)BattlePropEnum.EnhFreeze),
        new("EnhSlience", (int)BattlePropEnum.EnhSlience),
        new("EnhBlind", (int)BattlePropEnum.EnhBlind),
        new("EnhFear", (int)BattlePropEnum.EnhFear),
        new("EnhNumb", (int)BattlePropEnum.EnhNumb),
        new("EnhSuppress", (int)BattlePropEnum.EnhSuppress),
        new("EnhTodeter", (int)BattlePropEnum.EnhTodeter),
        new("EnhOverheat", (int)BattlePropEnum.EnhOverheat),
        new("EnhStiff", (int)BattlePropEnum.EnhStiff),
        new("EnhTwine", (int)BattlePropEnum.EnhTwine),
        new("EnhAbsent", (int)BattlePropEnum.EnhAbsent),
        new("EnhControl", (int)BattlePropEnum.EnhControl),
        new("实际攻击力", (int)BattlePropEnum.TruthAtk),
        new("TruthHp", (int)BattlePropEnum.TruthHp),
        new("TruthDef", (int)BattlePropEnum.TruthDef),
        new("TruthMDef", (int)BattlePropEnum.TruthMDef),
        new("TruthElemEarthRate", (int)BattlePropEnum.TruthElemEarthRate),
        new("TruthElemFireRate", (int)BattlePropEnum.TruthElemFireRate),
        new("TruthElemIceRate", (int)BattlePropEnum.TruthElemIceRate),
        new("TruthElemNaturaRate", (int)BattlePropEnum.TruthElemNaturaRate),
        new("TruthElemToxicRate", (int)BattlePropEnum.TruthElemToxicRate),
        new("TruthElemLightRate", (int)BattlePropEnum.TruthElemLightRate),
        new("TruthElemDarkRate", (int)BattlePropEnum.TruthElemDarkRate),
        new("TruthElemEarth", (int)BattlePropEnum.TruthElemEarth),
        new("TruthElemFire", (int)BattlePropEnum.TruthElemFire),
        new("TruthElemIce", (int)BattlePropEnum.TruthElemIce),
        new("TruthElemNatura", (int)BattlePropEnum.TruthElemNatura),
        new("TruthElemToxic", (int)BattlePropEnum.TruthElemToxic),
        new("TruthElemLight", (int)BattlePropEnum.TruthElemLight),
        new("TruthElemDark", (int)BattlePropEnum.TruthElemDark),
        new("TruthSpeed", (int)BattlePropEnum.TruthSpeed),
        new("TruthHitRate", (int)BattlePropEnum.TruthHitRate),
        new("TruthDodgeRate", (int)BattlePropEnum.TruthDodgeRate),
        new("TruthCriRate", (int)BattlePropEnum.TruthCriRate),
        new("TruthDefCirRate", (int)BattlePropEnum.TruthDefCirRate),
        new("TruthCirDamRate", (int)BattlePropEnum.TruthCirDamRate),
        new("TruthMP", (int)BattlePropEnum.TruthMP),
        new("TruthAttackSpeed", (int)BattlePropEnum.TruthAttackSpeed),
        new("TruthEnergySpeed", (int)BattlePropEnum.TruthEnergySpeed),
        new("TruthSpectral1", (int)BattlePropEnum.TruthSpectral1),
        new("TruthSpectral2", (int)BattlePropEnum.TruthSpectral2),
        new("TruthSpectral3", (int)BattlePropEnum.TruthSpectral3),
        new("当前生命", (int)BattlePropEnum.curHp),
        new("curMp", (int)BattlePropEnum.curMp),
        new("curSpectral1", (int)BattlePropEnum.curSpectral1),
        new("curSpectral2", (int)BattlePropEnum.curSpectral2),
        new("curSpectral3", (int)BattlePropEnum.curSpectral3),
        new("HeroId", (int)BattlePropEnum.HeroId),
        new("TargetBattleEntityID", (int)BattlePropEnum.TargetBattleEntityID),
        new("BattleSubState", (int)BattlePropEnum.BattleSubState),
        new("State", (int)BattlePropEnum.State),
        new("Job", (int)BattlePropEnum.Job),
        new("Faction", (int)BattlePropEnum.Faction),
        new("PathPoses", (int)BattlePropEnum.PathPoses),
        new("寻路的坐标点下标，无效时为-1", (int)BattlePropEnum.CurrPathIndex),
    ];

    /// <summary>
    /// By the labels, the With members adjust the present value and the To members replace it. For
    /// a property of 200 and a number of 50, ChangeWithValue gives 250 and ChangeToValue gives 50.
    /// Switching between them without revisiting the number therefore changes the result greatly.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _propchangetype =
    [
        new("根据数值增减", (int)PropChangeType.ChangeWithValue),
        new("根据百分比增减", (int)PropChangeType.ChangeWithPercent),
        new("修改为指定数值", (int)PropChangeType.ChangeToValue),
        new("修改为指定百分比", (int)PropChangeType.ChangeToPercent),
    ];

    /// <summary>
    /// Three of the four member names of PropChangeType occur here, with the percentage entry
    /// placed first and no entry for setting a percentage. The values come from
    /// SummonDeathCondition, so an option from _propchangetype must not be used in its place.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _summondeathcondition =
    [
        new("根据百分比修改", (int)SummonDeathCondition.ChangeWithPercent),
        new("根据数值增减", (int)SummonDeathCondition.ChangeWithValue),
        new("修改为指定数值", (int)SummonDeathCondition.ChangeToValue),
    ];

    /// <summary>
    /// NormalEnd lets the stage finish in its usual way, while MoveEnd finishes it when the motion
    /// reaches its destination. The second ties the stage's length to the distance covered.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _motionendcondition =
    [
        new("正常结束", (int)MotionEndCondition.NormalEnd),
        new("运动到终点时结束阶段", (int)MotionEndCondition.MoveEnd),
    ];

    /// <summary>
    /// Controls the layer count shown to the player. A buff with 5 layers and a minimum of 2 shows
    /// 5 with All and 3 with Offset. The label speaks of the display alone and not of the real
    /// count.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _layershowtype =
    [
        new("实际层数", (int)LayerShowType.All),
        new("减去最小层数显示", (int)LayerShowType.Offset),
    ];

    /// <summary>
    /// How a value is put into a key. With 10 in the key and a value of 3, Set leaves 3, Add leaves
    /// 13 and Sub leaves 7. Add and Sub depend on what the key held before, so they need an earlier
    /// write to be meaningful.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _openum =
    [
        new("设置值到Key", (int)OPEnum.Set),
        new("增加值到Key", (int)OPEnum.Add),
        new("减少值到Key", (int)OPEnum.Sub),
    ];

    /// <summary>
    /// Whether the target's model radius counts when a point is worked out. IgnoreTarget disregards
    /// it. The other two use the radius and choose the nearest intersection, measured from the
    /// starting point for CheckTargetWithStart and from the boss's origin for
    /// CheckTargetWithTargetCenter.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _isignoretarget =
    [
        new("忽略模型半径", (int)IsIgnoreTarget.IgnoreTarget),
        new("不忽略模型半径(根据起始点选择最近的交点)", (int)IsIgnoreTarget.CheckTargetWithStart),
        new("不忽略模型半径(根据BOSS原点选择最近的交点)", (int)IsIgnoreTarget.CheckTargetWithTargetCenter),
    ];

    /// <summary>
    /// Movement is the sole condition offered, so the drop-down has one choice. A further condition
    /// needs both an enumeration member and an entry here before it can be picked.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _animconditiontype =
    [
        new("移动", (int)AnimConditionType.Move),
    ];

    /// <summary>
    /// Two runtimes take part when a trigger fires. Other means the runtime of whatever caused the
    /// trigger, and Self the runtime that owns the trigger. Data read from the wrong one would
    /// belong to a different skill or buff run.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _triruntimetype =
    [
        new("触发者的运行时", (int)TriRuntimeType.Other),
        new("触发器的运行时", (int)TriRuntimeType.Self),
    ];

    /// <summary>
    /// Display effects, grouped by the prefix of the member: BUFF_ for most, Skill_ for the skill
    /// slot effect, and Global_ for camera movement, gauge picture and client summons. The labels
    /// drop the prefix, so the group shows in the member name alone. Some entries go beyond looks
    /// by their label, for example changing faction, adding job skills, or disabling the basic
    /// ones.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _globalshowtype =
    [
        new("特殊BUFFUI显示", (int)GlobalShowType.BUFF_SpecialBUFFUI),
        new("修改Shader", (int)GlobalShowType.BUFF_ShaderChange),
        new("附影", (int)GlobalShowType.BUFF_ShadowFollow),
        new("状态动作修改", (int)GlobalShowType.BUFF_ChangeAnim),
        new("动作暂停", (int)GlobalShowType.BUFF_Paralysis),
        new("击倒", (int)GlobalShowType.BUFF_Knock),
        new("隐身", (int)GlobalShowType.BUFF_Hide),
        new("隐藏UI", (int)GlobalShowType.BUFF_HideUI),
        new("点击屏幕释放技能", (int)GlobalShowType.BUFF_ClickUseSkill),
        new("修改整体颜色Shader", (int)GlobalShowType.BUFF_ChangeColorShader),
        new("与主人连线", (int)GlobalShowType.BUFF_PlayEffectLineRenderer),
        new("特殊时间展示", (int)GlobalShowType.BUFF_SpTimeShow),
        new("修改化身", (int)GlobalShowType.BUFF_AvatarChange),
        new("技能槽隐藏", (int)GlobalShowType.BUFF_SkillSlotHide),
        new("量谱显示方式修改", (int)GlobalShowType.BUFF_SpectralChange),
        new("透明改变", (int)GlobalShowType.BUFF_TransChange),
        new("新增职业技能", (int)GlobalShowType.BUFF_JobSkillChange),
        new("基础职业技能失效", (int)GlobalShowType.BUFF_JobSkillCancel),
        new("改变阵营", (int)GlobalShowType.BUFF_ChangeFaction),
        new("移动摇杆自动删除", (int)GlobalShowType.BUFF_AutoDestroy),
        new("技能槽特殊表现", (int)GlobalShowType.Skill_SkillSlotSpShow),
        new("摄像机移动", (int)GlobalShowType.Global_CameraMove),
        new("量谱图切换", (int)GlobalShowType.Global_SpectralSkill),
        new("召唤客户端召唤物", (int)GlobalShowType.Global_AddClientSummon),
    ];

    /// <summary>
    /// The first two entries pan the camera, relative to the character's facing or in an absolute
    /// direction. Zoom uses the angle differently, as its label explains: 0 moves forward and 180
    /// moves backward, so the number acts as a choice of direction and not as a strength.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _cameramovetype =
    [
        new("根据角色朝向平移", (int)CameraMoveType.MoveWithCha),
        new("根据绝对朝向平移", (int)CameraMoveType.MoveWithVal),
        new("放缩（0向前、180向后）", (int)CameraMoveType.Zoom),
    ];

    /// <summary>
    /// Looks for a highlighted skill slot, with a blue ring as the one choice. It lists the looks
    /// themselves; the display effect that highlights a slot is Skill_SkillSlotSpShow in
    /// _globalshowtype.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _enumskillslotspshow =
    [
        new("蓝色环绕", (int)EnumSkillSlotSpShow.BlueRing),
    ];

    /// <summary>
    /// Marks interface elements by how they react. Hide is labelled as hiding during full-screen
    /// skills, which is narrower than the member name suggests.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _uilabel =
    [
        new("全屏技能隐藏", (int)UILabel.Hide),
    ];

    /// <summary>
    /// Broad classes of skill: normal attack, ordinary, support, ultimate, dash, pet and cleansing
    /// skills. Finer markers, such as what a skill consumes or which character it belongs to, are
    /// in _skilllabel instead.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _skilltag =
    [
        new("普通攻击", (int)SkillTag.Attack),
        new("普通技能", (int)SkillTag.Skill),
        new("辅助技能", (int)SkillTag.Aided),
        new("终极技能", (int)SkillTag.Ultimate),
        new("冲刺技能", (int)SkillTag.Sprint),
        new("宠物技能", (int)SkillTag.PetSkill),
        new("净化技能", (int)SkillTag.Cleanse),
    ];

    /// <summary>
    /// An empty list and not null, so code that enumerates it gets no options and needs no null
    /// check.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _skilltype = [];

    /// <summary>
    /// Markers finer than _skilltag. The first two are general, for skills that consume gauge and
    /// for normal attacks. The others belong to particular characters: the QuanS ones separate
    /// skills by the points they use, one to three of A or of B, with one further label for A
    /// skills and one for B skills. QuanSOneA also exists in EffectLabel, which is a separate
    /// enumeration.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _skilllabel =
    [
        new("量谱消耗技能", (int)SkillLabel.SpectralSkill),
        new("普攻", (int)SkillLabel.NormalAttack),
        new("牧夜治疗", (int)SkillLabel.MuYTreat),
        new("牧夜强效", (int)SkillLabel.MuYAttack),
        new("拳师耗1点A", (int)SkillLabel.QuanSOneA),
        new("拳师耗2点A", (int)SkillLabel.QuanSTwoA),
        new("拳师耗3点A", (int)SkillLabel.QuanSThrA),
        new("拳师A技能", (int)SkillLabel.QuanSA),
        new("拳师耗1点B", (int)SkillLabel.QuanSOneB),
        new("拳师耗2点B", (int)SkillLabel.QuanSTwoB),
        new("拳师耗3点B", (int)SkillLabel.QuanSThrB),
        new("拳师B技能", (int)SkillLabel.QuanSB),
    ];

    /// <summary>
    /// The resource a skill is paid with, health or mana. Gauge costs are not among the choices
    /// here; skills that use the gauge have their own marker in _skilllabel.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _consumetype =
    [
        new("生命值", (int)ConsumeType.Con_Hp),
        new("法力值", (int)ConsumeType.Con_Mp),
    ];

    /// <summary>
    /// Tags that classify a buff by its control effect. The entries match _buffconfront in text and
    /// order, but the values come from BuffTag, so each property must return the list of its own
    /// enumeration even though both look the same on screen.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _bufftag =
    [
        new("无类型", (int)BuffTag.NoEffect),
        new("眩晕", (int)BuffTag.Vertigo),
        new("混乱", (int)BuffTag.Confusion),
        new("减速", (int)BuffTag.Decelerate),
        new("冰冻", (int)BuffTag.Freeze),
        new("沉默", (int)BuffTag.Silent),
        new("致盲", (int)BuffTag.Blinding),
        new("恐惧", (int)BuffTag.Fear),
        new("麻痹", (int)BuffTag.Paralysis),
    ];

    /// <summary>
    /// Shader looks that can be put on a model: frozen, a red erosion for GVE, soaked and enraged.
    /// Freeze and Drench also occur as members of BuffLabel, where they classify a buff and do not
    /// select a look.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _shaderenum =
    [
        new("冰冻", (int)ShaderEnum.Freeze),
        new("GVE红色侵蚀", (int)ShaderEnum.RedPatches),
        new("浸湿", (int)ShaderEnum.Drench),
        new("狂暴", (int)ShaderEnum.Crazy),
    ];

    /// <summary>
    /// Ways to show a remaining time. The first two are general, a clock overhead and a progress
    /// bar below the overhead health bar. The MuY entries are special displays for one character's
    /// healing and attack modes.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _sptimeshowtypeenum =
    [
        new("头顶时钟", (int)SpTimeShowTypeEnum.OverheadClock),
        new("头顶血条下方读条", (int)SpTimeShowTypeEnum.ProgressBelowHead),
        new("牧夜治疗", (int)SpTimeShowTypeEnum.MuYTreat),
        new("牧夜强攻", (int)SpTimeShowTypeEnum.MuYAttack),
    ];

    /// <summary>
    /// Labels that describe a buff's nature or handling. Some name an effect, such as bleeding,
    /// shield or slowing, while NoTimeDisplay hides the time and DeadWithMap lets the buff die when
    /// the map demands it. Several names also occur in BuffTag, but a label and a tag are stored as
    /// different enumerations. The text of the last entry ends in a space, which a comparison by
    /// text must include.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _bufflabel =
    [
        new("减益", (int)BuffLabel.Debuffs),
        new("流血", (int)BuffLabel.Bleed),
        new("护盾", (int)BuffLabel.Shield),
        new("减速", (int)BuffLabel.Decelerate),
        new("冰冻", (int)BuffLabel.Freeze),
        new("击倒", (int)BuffLabel.KnockDown),
        new("附影", (int)BuffLabel.ShadowFollow),
        new("状态动作修改", (int)BuffLabel.ChangeAnim),
        new("隐身", (int)BuffLabel.invisible),
        new("麻痹", (int)BuffLabel.Paralysis),
        new("不显示时间", (int)BuffLabel.NoTimeDisplay),
        new("浸湿", (int)BuffLabel.Drench),
        new("地图让死就死BUFF ", (int)BuffLabel.DeadWithMap),
    ];

    /// <summary>
    /// Where a buff is shown: above the health bar of the HUD, above the health bar in the 3D
    /// scene, or with the secret realm buffs. The first two are easily confused, as both speak of a
    /// health bar, but one is on the screen and the other in the world.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _buffuishowposenum =
    [
        new("HUD血条上方 ", (int)BUFFUIShowPosEnum.HUDHpUp),
        new("3D血条上方 ", (int)BUFFUIShowPosEnum.ThreeDHPUp),
        new("秘境BUFF", (int)BUFFUIShowPosEnum.SecretBUFF),
    ];

    /// <summary>
    /// Markers by which particular bullets can be recognised. Shadow and BackShadow separate a
    /// shadow from a returning one, and the LinS and MuY entries belong to single characters'
    /// healing and damage objects. DeadWithMap has a namesake in BuffLabel with the same purpose
    /// for buffs.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _bulletlabel =
    [
        new("影子", (int)BulletLabel.Shadow),
        new("返回影子", (int)BulletLabel.BackShadow),
        new("琳赛治疗球", (int)BulletLabel.LinStreatball),
        new("牧夜治疗圈", (int)BulletLabel.MuYTreatRing),
        new("牧夜伤害圈", (int)BulletLabel.MuYHurtRing),
        new("地图让死就死子弹", (int)BulletLabel.DeadWithMap),
    ];

    /// <summary>
    /// Markers that let other logic recognise an effect. A few state a general rule, such as
    /// NoTriggerDamage, Backstab or NoBackstab, and the last two of these are opposites, so an
    /// effect should not need both. The rest mostly name one character's or one dungeon's mechanic
    /// and use the member name as label. Names that look alike are separate markers: MuY_Treat is
    /// not MuY_TreatTrigger, and ShadowToBoom is not ShadowToLoopBoom.
    /// </summary>
    public static readonly IReadOnlyList<EnumOption> _effectlabel =
    [
        new("不会触发伤害", (int)EffectLabel.NoTriggerDamage),
        new("特殊子弹1", (int)EffectLabel.SpBullet1Skill),
        new("特殊子弹2", (int)EffectLabel.SpBullet2Skill),
        new("特殊子弹3", (int)EffectLabel.SpBullet3Skill),
        new("背刺", (int)EffectLabel.Backstab),
        new("不会背刺", (int)EffectLabel.NoBackstab),
        new("增加背刺点", (int)EffectLabel.AddBackstabPoint),
        new("Catch201", (int)EffectLabel.Catch201),
        new("DailyDungeonFireDamage", (int)EffectLabel.DailyDungeonFireDamage),
        new("ShiRomRush", (int)EffectLabel.ShiRomRush),
        new("ShiLighting", (int)EffectLabel.ShiLighting),
        new("ShiLoopHit", (int)EffectLabel.ShiLoopHit),
        new("中指击中施加BUFF", (int)EffectLabel.ZZHitAddBuff),
        new("中指根据BUFF判断攻击", (int)EffectLabel.ZZHitWithBuff),
        new("LinSHitAddBullet", (int)EffectLabel.LinSHitAddBullet),
        new("LinSHitAddBuff", (int)EffectLabel.LinSHitAddBuff),
        new("HuoLCreateBullet", (int)EffectLabel.HuoLCreateBullet),
        new("HaSTCreateBullet", (int)EffectLabel.HaSTCreateBullet),
        new("KnifeManAttack", (int)EffectLabel.KnifeManAttack),
        new("ShadowTime", (int)EffectLabel.ShadowTime),
        new("CiKBoomPassive", (int)EffectLabel.CiKBoomPassive),
        new("ShadowDamage", (int)EffectLabel.ShadowDamage),
        new("ChargeShadowDamage", (int)EffectLabel.ChargeShadowDamage),
        new("ShadowMoreDamage", (int)EffectLabel.ShadowMoreDamage),
        new("ShadowToBall", (int)EffectLabel.ShadowToBall),
        new("ShadowToBoom", (int)EffectLabel.ShadowToBoom),
        new("ShadowToLoopBoom", (int)EffectLabel.ShadowToLoopBoom),
        new("KnifeFly", (int)EffectLabel.KnifeFly),
        new("ShadowToShadow", (int)EffectLabel.ShadowToShadow),
        new("GunGirlAttack", (int)EffectLabel.GunGirlAttack),
        new("GunGirlBoom", (int)EffectLabel.GunGirlBoom),
        new("CriticalHitElectricShock", (int)EffectLabel.CriticalHitElectricShock),
        new("GunGirlBigBoom", (int)EffectLabel.GunGirlBigBoom),
        new("BreakDADADA", (int)EffectLabel.BreakDADADA),
        new("ElectricShockAgain", (int)EffectLabel.ElectricShockAgain),
        new("FireFire", (int)EffectLabel.FireFire),
        new("MuY_Treat", (int)EffectLabel.MuY_Treat),
        new("MuY_SpHit", (int)EffectLabel.MuY_SpHit),
        new("MuY_TreatTrigger", (int)EffectLabel.MuY_TreatTrigger),
        new("MuY_SpHitTrigger", (int)EffectLabel.MuY_SpHitTrigger),
        new("QuanSSkill4Charge", (int)EffectLabel.QuanSSkill4Charge),
        new("QuanSSkill6Charge", (int)EffectLabel.QuanSSkill6Charge),
        new("QuanSOneA", (int)EffectLabel.QuanSOneA),
    ];
}
