/*
 * Shows on the ground where a held or charging skill of one unit is aimed. ShowlcontrolById
 * records the skill's wheel config, sizes and shape kind, shows the shapes and aims them once;
 * Movelcontrol then turns or moves the shape, and HideSkilllcontrol with the slot ends it. A
 * charge comes in through the skill controller's events instead, and EnterFrame grows the shapes.
 * Both ways share m_CurlcontrolType, where Shape.None means that nothing is aimed, and the size
 * fields that SkillAreaController reads, so TakeSizes has to run before it. Shape templates load
 * asynchronously, and a shape is null until its load arrives.
 */
using System.Globalization;
using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Game.Skill.Utils;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>
/// The ground aim indicators of one unit: while a wheel skill is held, the range circle and inside it the skill's
/// shape turned towards the aim, or a target marker; a charge grows the shapes with the charge.
/// </summary>
[TemplateComponent]
public sealed class SkillIndicatorView : Component, ISkillIndicatorView
{
    /// <summary>
    /// Prefix of the six shape templates. Their names double as keys: a changed name has to match
    /// in the property, in Holds and, except for the ring fan, in AdoptShape.
    /// </summary>
    public const string TemplateFolder = "UI/VexaWorld/Template/SkillIndicator/";
    public const string TargetTemplate = "TestPoint/5";

    /// <summary>A marker moved this far or less does not look for units again.</summary>
    public const float TargetSearchStep = 0.05f;

    public string LOG_TAG = "[SkillIndicatorView]";
    public EntityCtrlBase? m_entityCtrl;
    public SkillDispatcher? m_SkillDispatcher;
    /// <summary>
    /// Null until loaded. Reading this field starts no load, whereas the property Skill_Area does;
    /// the same holds for the other shapes, and hiding and moving go through the fields.
    /// </summary>
    public OMBRIXSkillShapeIndicator? m_Skill_Area;
    public OMBRIXSkillShapeIndicator? m_Skill_Arrow;
    public OMBRIXSkillShapeIndicator? m_Skill_Dir;
    public OMBRIXSkillShapeIndicator? m_Skill_Sector;
    public SkillShapeIndicator? m_Skill_RingFan;
    public OMBRIXSkillShapeIndicator? m_Skill_InnerArea;
    public SceneObject? m_Skill_Target;
    /// <summary>
    /// Slot position of the aimed skill. At -1 moves and hides accept any slot; otherwise they
    /// refuse every slot but this one.
    /// </summary>
    public int m_CurSkillPos = -1;
    public SkillWheelInfo? m_CurSkillCfg;
    /// <summary>
    /// The uncharged range. m_CurEneryWheelPange and m_CurEneryWheelCfg hold the range and shape at
    /// full charge, and EnterFrame grows the sizes between the two.
    /// </summary>
    public ShapeRingFan? m_CurWheelPange;
    public WheelConfig? m_CurWheelCfg;
    public ShapeRingFan? m_CurEneryWheelPange;
    public WheelConfig? m_CurEneryWheelCfg;
    public Shape m_CurlcontrolType;
    public SkillInputType m_SkillInputType;
    public SelectType TargetSelect = SelectType.Enemy;
    public Vector3 m_localScale = Vector3.One;
    public Vector3 m_TempAngles;
    public Vector3 m_TempPos;
    public readonly List<AOIEntityObject> currentTriggetNtts = [];
    /// <summary>
    /// Where the target marker last looked for units, which can lag behind where it now stands.
    /// </summary>
    public Vector3 m_SkillTargetLastPos;
    /// <summary>
    /// In metres, like the other lengths here. TakeSizes sets it from the wheel range, while
    /// m_InsideRadius is the shape's radius or, for rectangles and arrows, its length.
    /// </summary>
    public float m_OuterRadius = 3f;
    public float m_InsideRadius = 3f;
    public float m_HollowCircleRadius = 1f;
    public float m_CubeWidth = 2f;
    public int m_Angle = 30;
    public I_EffectParam? effectParam;
    public SkillEntity? m_skillEntity;
    public DynamicRangeType dynamicRangeType;
    /// <summary>
    /// Duration of one charge step, so energyTime * energyMaxNum is the time of the whole charge.
    /// </summary>
    public double energyTime;
    public int energyedCount;
    public double curEnergyTime;
    public int energyMaxNum;
    public bool m_isShowEnergy;

    public OMBRIXSkillShapeIndicator? Skill_Area => Load(ref m_Skill_Area, "SkillIndicatorView_Area");

    public OMBRIXSkillShapeIndicator? Skill_Arrow => Load(ref m_Skill_Arrow, "SkillIndicatorView_Arrow");

    public OMBRIXSkillShapeIndicator? Skill_Dir => Load(ref m_Skill_Dir, "SkillIndicatorView_Dir");

    public OMBRIXSkillShapeIndicator? Skill_Sector => Load(ref m_Skill_Sector, "SkillIndicatorView_Sector");

    public OMBRIXSkillShapeIndicator? Skill_InnerArea => Load(ref m_Skill_InnerArea, "SkillIndicatorView_InnerArea");

    /// <summary>
    /// Holds another component type than the other five shapes, so it adopts its instance here and
    /// not through AdoptShape.
    /// </summary>
    public SkillShapeIndicator? Skill_RingFan
    {
        get
        {
            if (m_Skill_RingFan is null)
            {
                LoadAsync("SkillIndicatorView_RingFan", instance => m_Skill_RingFan = Adopt(instance, instance.GetComponent<SkillShapeIndicator>(), s => s.SetShapeActive(false)));
            }
            return m_Skill_RingFan;
        }
    }

    /// <summary>
    /// Loaded within the read itself, not by a callback, and tried again on a later read if the
    /// load gave nothing.
    /// </summary>
    public SceneObject? Skill_Target
    {
        get
        {
            if (m_Skill_Target is null && ResourceHelperMono.LoadTemplateObject(TargetTemplate) is { } marker)
            {
                marker.Transform.SetParent(Transform, false);
                m_Skill_Target = marker;
            }
            return m_Skill_Target;
        }
    }

    private AOIEntityObject? Unit => m_entityCtrl?.M_Curr;

    private SkillController? Skills => m_SkillDispatcher?.skillController;

    private bool IsMainPlayer => (m_entityCtrl?.EntityData as VitalSignData)?.isMainPlayer == true;

    /// <summary>
    /// Charge events are followed for the main player alone, so for other units no charge is shown
    /// or grown through them.
    /// </summary>
    public void Init(EntityCtrlBase? controller)
    {
        m_entityCtrl = controller;
        if (controller is null)
        {
            Debuger.LogWarning(LOG_TAG + " Init m_entityCtrl=null");
            return;
        }
        // Raises the view 0.1 above its parent; the shapes are kept at local height 0 and so lie
        // at the view's height.
        Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        m_SkillDispatcher = (controller.M_Curr as NPCEntityBase)?.skillDispatcher;
        m_CurlcontrolType = Shape.None;
        if (IsMainPlayer && Skills is { } skills)
        {
            skills.ActionOnEnergyStart += OnActionOnEnergyStart;
            skills.ActionOnEnergyEnd += OnActionOnEnergyEnd;
            skills.ActionOnEndSkillStage += OnActionOnEndSkillStage;
        }
        // Reading an empty indicator starts its load; on a fresh view all six start, a kept one stops at the first it holds.
        _ = Skill_Area ?? Skill_Arrow ?? Skill_Dir ?? Skill_Sector ?? (object?)Skill_RingFan ?? Skill_InnerArea;
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Unsubscribes before m_entityCtrl is cleared, since IsMainPlayer reads it. Clearing it also
    /// makes template loads still under way drop their result.
    /// </summary>
    public void Release()
    {
        if (IsMainPlayer && Skills is { } skills)
        {
            skills.ActionOnEnergyStart -= OnActionOnEnergyStart;
            skills.ActionOnEnergyEnd -= OnActionOnEnergyEnd;
            skills.ActionOnEndSkillStage -= OnActionOnEndSkillStage;
        }
        currentTriggetNtts.Clear();
        m_SkillTargetLastPos = Vector3.Zero;
        ReleaseEnergyData();
        m_entityCtrl = null;
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// True shows the view and false hides it, as the argument goes straight to SetActive.
    /// </summary>
    public void SetFlashHide(bool hide) => SceneObject.SetActive(hide);

    /// <summary>The sizes a shape gives the view, in metres (its angle in degrees), with the wheel range's reach as the range circle.</summary>
    public void TakeSizes(ShapeSerialize shape, ShapeRingFan? range)
    {
        // Config lengths are centimetres: a sector radius of 350 becomes 3.5. Only the fields that
        // the shape has are written, so the others keep the values of an earlier skill and mean
        // nothing for this one.
        switch (shape.ShapeType)
        {
            case Shape.Round:
                m_InsideRadius = shape.Round.Radius / 100f;
                break;
            case Shape.HollowCircle:
                m_InsideRadius = shape.HollowCircle.MaxRadius / 100f;
                m_HollowCircleRadius = shape.HollowCircle.MinRadius / 100f;
                break;
            case Shape.Sector:
                m_InsideRadius = shape.Sector.Radius / 100f;
                m_Angle = shape.Sector.Angle;
                break;
            case Shape.RingFan:
                m_InsideRadius = shape.RingFan.MaxRadius / 100f;
                m_HollowCircleRadius = shape.RingFan.MinRadius / 100f;
                m_Angle = shape.RingFan.Angle;
                break;
            case Shape.Rect:
                m_InsideRadius = shape.Rect.Length / 100f;
                m_CubeWidth = shape.Rect.Width / 100f;
                break;
            case Shape.Arrow:
                m_InsideRadius = shape.Arrow.Length / 100f;
                m_CubeWidth = shape.Arrow.Width / 100f;
                break;
        }
        // Without a wheel range the circle gets radius 0.
        m_OuterRadius = (range?.MaxRadius ?? 0) / 100f;
    }

    /// <summary>
    /// Nothing is recorded unless the skill is a wheel cast with a shape, so an unsuited slot
    /// leaves the current indicator as it is.
    /// </summary>
    public void ShowlcontrolById(SkillContainer slot)
    {
        if (slot is null)
        {
            Debuger.LogWarning(LOG_TAG + " ShowlcontrolById skillUnit=null");
            return;
        }
        if (Skills?.GetSkillWheelInfo(slot.CurSkillId) is not { } info)
        {
            Debuger.LogWarning(LOG_TAG + " ShowlcontrolById skillWheelInfo=null");
            return;
        }
        var shape = info.WheelCfg?.Shape.ShapeType ?? Shape.None;
        if (info.CastMethod is not (CastMethodType.WheelCast or CastMethodType.GatherWheelCast) || shape == Shape.None)
        {
            return;
        }
        m_CurSkillCfg = info;
        m_CurSkillPos = slot.skillPos.posID;
        m_CurWheelCfg = info.WheelCfg;
        m_CurWheelPange = info.WheelRange;
        m_CurlcontrolType = shape;
        m_SkillInputType = info.SkillInputType;
        // Clears a shape of another kind left from the skill before, since SkillAreaController
        // touches only the circle and the one shape it is given.
        HideSkilllcontrol();
        TakeSizes(info.WheelCfg!.Shape, info.WheelRange);
        // Stops EnterFrame from growing the new shape with an older charge.
        m_isShowEnergy = false;
        TargetSelect = slot.CurShowSkillInfo?.cfg?.TargetSelect() ?? SelectType.Enemy;
        SkillAreaController(shape, true);
        // Needs the slot position recorded and the shape already active: Movelcontrol refuses
        // another slot, and an inactive shape would only be shown, not aimed.
        DefaultAutoShowDir(slot);
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0} ShowlcontrolById skillUnit.CurSkillId={1},m_currentShowlcontrolType={2}", LOG_TAG, slot.CurSkillId, shape));
    }

    /// <summary>Shows or hides the range circle and the shape, sized from the recorded sizes and turned as the unit faces.</summary>
    public void SkillAreaController(Shape shape, bool show)
    {
        // Reading the property starts a missing load, on a hide as well; a circle that has not
        // arrived is skipped.
        if (Skill_Area is { } area)
        {
            area.SetShapeActive(show);
            if (show)
            {
                area.SetSectorRange(m_OuterRadius);
            }
        }
        // Yaw alone, turned from degrees into the radians that the quaternion takes; a missing
        // unit counts as facing 0.
        var facing = Quaternion.CreateFromYawPitchRoll((Unit?.EulerAngles.Y ?? 0f) * MathF.PI / 180f, 0f, 0f);
        // The first when clause covers both Round and HollowCircle. If the indicator for the shape
        // is missing, no case applies and only the range circle changes.
        switch (shape)
        {
            case Shape.Round or Shape.HollowCircle when Skill_InnerArea is { } inner:
                inner.SetShapeActive(show);
                if (show)
                {
                    inner.SetSectorRange(m_InsideRadius);
                }
                inner.Transform.LocalPosition = Vector3.Zero;
                break;
            case Shape.Sector when Skill_Sector is { } sector:
                if (show)
                {
                    sector.SetSectorRange(m_InsideRadius);
                    // An m_Angle of 30 is handed over as 60 here, while the ring fan below takes
                    // m_Angle as it stands.
                    sector.SetSectorAngle(2 * m_Angle);
                }
                Place(sector.Transform, facing);
                sector.SetShapeActive(show);
                break;
            case Shape.RingFan when Skill_RingFan is { } fan:
                if (show)
                {
                    fan.SetRingFanRange(m_InsideRadius);
                    fan.SetRingFanAngle(m_Angle);
                    // The inner radius as a share of the outer one: 1 m inside 4 m gives 0.25.
                    fan.SetRingFanMiddleRingSize(m_HollowCircleRadius / m_InsideRadius);
                }
                Place(fan.Transform, facing);
                fan.SetShapeActive(show);
                break;
            case Shape.Rect when Skill_Dir is { } rect:
                if (show)
                {
                    rect.SetRectWidthAndLength(m_CubeWidth, m_InsideRadius);
                }
                rect.SetShapeActive(show);
                Place(rect.Transform, facing);
                break;
            case Shape.InputTarget when Skill_Target is { } marker:
                m_localScale = Vector3.One;
                marker.SetActive(show);
                Place(marker.Transform, facing);
                marker.Transform.LocalScale = m_localScale;
                // The highlight stays off until MoveSkillTarget finds a unit near the marker.
                Highlight(marker)?.SetActive(false);
                break;
            case Shape.Arrow when Skill_Arrow is { } arrow:
                if (show)
                {
                    arrow.SetRectLength(m_InsideRadius);
                    arrow.SetRectRange(m_CubeWidth);
                }
                arrow.SetShapeActive(show);
                Place(arrow.Transform, facing);
                break;
        }
    }

    /// <summary>
    /// The direction is relative to the screen and is turned by the camera here, once, so callers
    /// must not turn it themselves. Its length counts too, as it scales how far away the aim lies.
    /// A targetPosition other than zero wins over it for placing the shape.
    /// </summary>
    public void Movelcontrol(SkillContainer slot, Vector3 direction, Vector3 targetPosition)
    {
        if (slot is null)
        {
            Debuger.LogWarning(LOG_TAG + " Movelcontrol skillUnit=null");
            return;
        }
        if (m_CurSkillPos != -1 && m_CurSkillPos != slot.skillPos.posID)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Movelcontrol m_CurSkillPos={1}[!=]PosID={2}", LOG_TAG, m_CurSkillPos, slot.skillPos.posID));
            return;
        }
        if (m_CurlcontrolType == Shape.None)
        {
            return;
        }
        if (direction.Length() > 0f)
        {
            direction = SkillComponent.ToWorld(direction);
        }
        switch (m_CurlcontrolType)
        {
            case Shape.Round or Shape.HollowCircle:
                // Round goes in as HollowCircle too, as SkillAreaController handles both in one
                // case. A circle looks the same from every side, so it only moves.
                MoveShape(m_Skill_InnerArea, Shape.HollowCircle, direction, targetPosition, turns: false);
                break;
            case Shape.Sector:
                MoveShape(m_Skill_Sector, Shape.Sector, direction, targetPosition, turns: true);
                break;
            case Shape.RingFan:
                MoveShape(m_Skill_RingFan, Shape.RingFan, direction, targetPosition, turns: true);
                break;
            case Shape.Rect:
                MoveShape(m_Skill_Dir, Shape.Rect, direction, targetPosition, turns: true);
                break;
            case Shape.Arrow:
                MoveShape(m_Skill_Arrow, Shape.Arrow, direction, targetPosition, turns: true);
                break;
            case Shape.InputTarget:
                MoveSkillTarget(direction, targetPosition);
                break;
        }
    }

    /// <summary>
    /// ClearAim sets the shape to None, so later moves do nothing until a new show or charge. It
    /// runs after the log line, which still reads the shape.
    /// </summary>
    public void HideSkilllcontrol(SkillContainer slot)
    {
        if (slot is null)
        {
            Debuger.LogWarning(LOG_TAG + " HideSkilllcontrol skillUnit=null");
            return;
        }
        if (m_CurSkillPos != -1 && m_CurSkillPos != slot.skillPos.posID)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} HideSkilllcontrol m_CurSkillPos={1}[!=]PosID={2}", LOG_TAG, m_CurSkillPos, slot.skillPos.posID));
            return;
        }
        if (m_CurlcontrolType == Shape.None)
        {
            return;
        }
        SkillAreaController(m_CurlcontrolType, false);
        HideSkilllcontrol();
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0} HideSkilllcontrol skillUnit.CurSkillId={1},m_currentShowlcontrolType={2}", LOG_TAG, slot.CurSkillId, m_CurlcontrolType));
        ClearAim();
    }

    /// <summary>
    /// Hides whatever has been loaded, without starting a load, and leaves the recorded skill
    /// alone, so ShowlcontrolById can call it in the middle of its set-up.
    /// </summary>
    public void HideSkilllcontrol()
    {
        m_Skill_Area?.SetShapeActive(false);
        m_Skill_Arrow?.SetShapeActive(false);
        m_Skill_Dir?.SetShapeActive(false);
        m_Skill_Sector?.SetShapeActive(false);
        m_Skill_RingFan?.SetShapeActive(false);
        m_Skill_InnerArea?.SetShapeActive(false);
        m_Skill_Target?.SetActive(false);
    }

    /// <summary>A charge started: the indicator of a charged wheel skill shows and grows with it.</summary>
    public void OnActionOnEnergyStart(SkillEntity cast)
    {
        // Recorded first, because HideEnergySkilllcontrol ignores casts other than this one and
        // the early exits below depend on it.
        m_skillEntity = cast;
        effectParam = cast.GetUserInput();
        var info = Skills?.GetSkillWheelInfo(cast.skillId);
        dynamicRangeType = info?.DynamicRangeType ?? DynamicRangeType.NoChange;
        m_CurSkillCfg = info;
        m_CurWheelCfg = info?.WheelCfg;
        m_CurWheelPange = info?.WheelRange;
        m_CurlcontrolType = info?.WheelCfg?.Shape.ShapeType ?? Shape.None;
        // The charge input's wheel config is the far end of the growth; without it there is
        // nothing to grow towards, and the indicator is hidden.
        if (effectParam?.BaseEffect is not EffectTypeChargeInput charge)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} OnActionOnEnergyStart : entityId={1},skillId={2},effectParam=null err!!!", LOG_TAG, Unit?.EntityId ?? 0, cast.skillId));
            HideEnergySkilllcontrol(cast);
            return;
        }
        m_CurEneryWheelCfg = charge.WheelCfg;
        m_CurEneryWheelPange = charge.WheelRange;
        if (info?.CastMethod != CastMethodType.GatherWheelCast || m_CurWheelCfg is null)
        {
            HideEnergySkilllcontrol(cast);
            return;
        }
        HideSkilllcontrol();
        energyTime = cast.energyItemTime;
        energyMaxNum = cast.energyMaxCount;
        energyedCount = cast.GetCurEnergyCount(false);
        curEnergyTime = cast.GetCurEnergyTime(false);
        // Starts from the uncharged sizes; EnterFrame then overwrites the ones that grow.
        TakeSizes(m_CurWheelCfg.Shape, m_CurWheelPange);
        m_isShowEnergy = true;
        SkillAreaController(m_CurlcontrolType, true);
    }

    /// <summary>
    /// If the stage end comes for the same cast as well, the second of the two finds m_skillEntity
    /// null and does nothing.
    /// </summary>
    public void OnActionOnEnergyEnd(SkillEntity cast) => HideEnergySkilllcontrol(cast);

    public void OnActionOnEndSkillStage(SkillEntity cast, E_SkillExitType exitType) => HideEnergySkilllcontrol(cast);

    /// <summary>Grows the shapes while a charge is shown, until the charge is full.</summary>
    public void EnterFrame(int frameIndex)
    {
        if (!m_isShowEnergy || m_skillEntity is not { } cast)
        {
            return;
        }
        // Time and count are refreshed before the ratio, which is worked out from them.
        curEnergyTime = cast.GetCurEnergyTime(true);
        energyedCount = cast.GetCurEnergyCount(true);
        float ratio = GetControlRatio();
        if (m_CurWheelPange is { } from && m_CurEneryWheelPange is { } to)
        {
            // Halfway from 300 to 500 this gives (0.5 * 200 + 300) / 100 = 4 m.
            m_OuterRadius = Grow(ratio, from.MaxRadius, to.MaxRadius);
            m_Skill_Area?.SetSectorRange(m_OuterRadius);
            GrowShape(ratio);
        }
        // Checked after growing, so the final size is set before the growth stops. The shapes stay
        // visible until the charge or its stage ends.
        if (energyedCount >= energyMaxNum)
        {
            m_isShowEnergy = false;
        }
    }

    /// <summary>How far the charge has come, 0 to 1.</summary>
    public float GetControlRatio()
    {
        // Without a recorded skill the charge counts as full.
        if (m_CurSkillCfg is null)
        {
            return 1f;
        }
        // By count, 2 of 4 steps give 0.5; by time, 1 second into 4 steps of 0.5 seconds also
        // gives 0.5. Other range types give 1, the charge's end size, and so do zero maxima, which
        // keeps the divisions away from zero.
        double ratio = dynamicRangeType switch
        {
            DynamicRangeType.ChargeNum when energyMaxNum > 0 => (double)energyedCount / energyMaxNum,
            DynamicRangeType.ChargeTime when energyTime * energyMaxNum > 0 => curEnergyTime / (energyTime * energyMaxNum),
            _ => 1d,
        };
        // Cuts at the top only: time running on past the last step must not grow a shape beyond
        // its end size.
        return (float)Math.Min(1d, ratio);
    }

    /// <summary>
    /// Compares runtime ids, so a late end event of an earlier cast cannot hide the indicator of
    /// the current one.
    /// </summary>
    public void HideEnergySkilllcontrol(SkillEntity? cast)
    {
        if (cast is null || m_skillEntity is null || cast.RuntimeID != m_skillEntity.RuntimeID)
        {
            return;
        }
        ReleaseEnergyData();
        if (m_CurlcontrolType != Shape.None)
        {
            SkillAreaController(m_CurlcontrolType, false);
            HideSkilllcontrol();
            ClearAim();
        }
    }

    /// <summary>
    /// Drops the cast and the end sizes but not the aimed skill, which ClearAim forgets. With
    /// m_skillEntity null, EnterFrame and further end events return at once.
    /// </summary>
    public void ReleaseEnergyData()
    {
        m_isShowEnergy = false;
        m_skillEntity = null;
        effectParam = null;
        m_CurEneryWheelCfg = null;
        m_CurEneryWheelPange = null;
    }

    public void VectorAngle(Vector3 from, Vector3 to) { }

    // A size grown from the skill's centimetres a towards the charge's b, in metres.
    private static float Grow(float ratio, int a, int b) => (ratio * (b - a) + a) / 100f;

    private void GrowShape(float ratio)
    {
        if (m_CurWheelCfg?.Shape is not { } from || m_CurEneryWheelCfg?.Shape is not { } to)
        {
            return;
        }
        // The same shape member is read from both configs, so the charge has to use the same kind
        // of shape as the skill. Sector and ring fan grow in radius and keep their angle.
        switch (m_CurlcontrolType)
        {
            case Shape.Round:
                m_InsideRadius = Grow(ratio, from.Round.Radius, to.Round.Radius);
                m_Skill_InnerArea?.SetSectorRange(m_InsideRadius);
                break;
            case Shape.HollowCircle:
                m_InsideRadius = Grow(ratio, from.HollowCircle.MinRadius, to.HollowCircle.MinRadius);
                m_Skill_InnerArea?.SetSectorRange(m_InsideRadius);
                break;
            case Shape.Sector:
                m_InsideRadius = Grow(ratio, from.Sector.Radius, to.Sector.Radius);
                m_Skill_Sector?.SetSectorRange(m_InsideRadius);
                break;
            case Shape.RingFan:
                m_InsideRadius = Grow(ratio, from.RingFan.MaxRadius, to.RingFan.MaxRadius);
                m_Skill_RingFan?.SetRingFanRange(m_InsideRadius);
                break;
            case Shape.Rect:
                m_InsideRadius = Grow(ratio, from.Rect.Length, to.Rect.Length);
                m_Skill_Dir?.SetRectWidthAndLength(m_OuterRadius, m_InsideRadius);
                break;
            case Shape.Arrow:
                m_InsideRadius = Grow(ratio, from.Arrow.Length, to.Arrow.Length);
                m_Skill_Arrow?.SetRectLength(m_InsideRadius);
                break;
        }
    }

    // The automatic aim when an indicator shows: at the current attack target in reach, else the nearest unit in reach.
    private void DefaultAutoShowDir(SkillContainer slot)
    {
        if (m_CurlcontrolType == Shape.None || Unit is not { } unit)
        {
            return;
        }
        // In metres, to compare with positions: a MaxRadius of 600 gives 6. The nearest-unit
        // search below is handed the raw MaxRadius instead.
        float reach = (m_CurWheelPange?.MaxRadius ?? 0) / 100f;
        AOIEntityObject? target = null;
        if (UnitBattle.Service?.m_CurAtkEntity is { } current && Vector3.Distance(current.Position(), unit.Position()) <= reach)
        {
            // A current target in reach that the skill cannot select ends the automatic aim. The
            // nearest unit is looked for only when there is no current target or it is out of
            // reach.
            if (!EntityFactoryUtils.CheckIsTriggleAOIEntity(current, unit.EntityId, unit.Faction, TargetSelect, true))
            {
                return;
            }
            target = current;
        }
        target ??= SkillUtils.GetClosestTargetIdByTargets(unit.EntityId, unit.Faction, unit.Position(), m_CurWheelPange?.MaxRadius ?? 0, TargetSelect, false, null);
        if (target is null)
        {
            return;
        }
        // The aim moves take screen directions and turn them by the camera, so the way to the target is handed over
        // as the screen sees it and the shape ends up pointing at the target whatever the camera's turn.
        Movelcontrol(slot, SkillComponent.ToScreen(SkillComponent.Normalized(target.Position() - unit.Position())), target.Position());
    }

    /// <summary>
    /// Shows, turns or places one shape. A null indicator has not been loaded yet, and the move is
    /// dropped.
    /// </summary>
    private void MoveShape(Component? indicator, Shape shape, Vector3 direction, Vector3 targetPosition, bool turns)
    {
        if (indicator is null)
        {
            return;
        }
        // A shape that arrived after the show was adopted hidden: the first move makes it visible
        // with its sizes, and the following ones aim it. While SetFlashHide(false) is in force,
        // the shape counts as inactive too and is not aimed.
        if (!indicator.SceneObject.ActiveInHierarchy)
        {
            SkillAreaController(shape, true);
            return;
        }
        if (turns)
        {
            // Turns the world direction into an angle around y measured from +z: (0, 0, 1) gives
            // -90 + 90 = 0, and (1, 0, 0) gives 0 + 90 = 90.
            float yaw = MathF.Atan2(-direction.Z, direction.X) * 180f / MathF.PI + 90f;
            m_TempAngles = new Vector3(0f, yaw, 0f);
            indicator.Transform.EulerAngles = m_TempAngles;
            // Without a position input the shape keeps its place and only turns.
            if (m_SkillInputType != SkillInputType.PosInput)
            {
                return;
            }
        }
        PlaceOnGround(indicator.Transform, AimPoint(direction, targetPosition));
    }

    /// <summary>
    /// The marker's counterpart to MoveShape: it never turns with the aim, but it looks for units
    /// around its new place.
    /// </summary>
    private void MoveSkillTarget(Vector3 direction, Vector3 targetPosition)
    {
        if (m_Skill_Target is not { } marker || Unit is not { } unit)
        {
            return;
        }
        if (!marker.ActiveInHierarchy)
        {
            SkillAreaController(Shape.InputTarget, true);
            return;
        }
        marker.Transform.Position = IsAbsent(targetPosition) ? unit.Position() + direction * m_OuterRadius : targetPosition;
        var at = marker.Transform.Position;
        // Measured from the last search, not the last move, so small steps add up: three moves of
        // 0.02 in one direction come to 0.06, and the third one searches.
        if (Vector3.Distance(at, m_SkillTargetLastPos) <= TargetSearchStep)
        {
            return;
        }
        m_SkillTargetLastPos = at;
        // Emptied first, so that the count below speaks for this search alone.
        currentTriggetNtts.Clear();
        SkillUtils.GetTargetInCircle(currentTriggetNtts, unit.EntityId, at, 1f, unit.Faction, SelectType.Enemy);
        Highlight(marker)?.SetActive(currentTriggetNtts.Count > 0);
    }

    /// <summary>
    /// A given point wins. Otherwise the direction's length scales the range: with a 6 m circle,
    /// length 1 aims at its edge and length 0.5 aims 3 m from the unit. The direction's height is
    /// dropped.
    /// </summary>
    private Vector3 AimPoint(Vector3 direction, Vector3 targetPosition)
    {
        if (!IsAbsent(targetPosition))
        {
            return targetPosition;
        }
        var unitAt = Unit?.Position() ?? Vector3.Zero;
        m_TempPos = direction * m_OuterRadius;
        return unitAt + new Vector3(m_TempPos.X, 0f, m_TempPos.Z);
    }

    /// <summary>
    /// The zero vector stands for no point given; the limit matches a length of about 0.00001.
    /// </summary>
    private static bool IsAbsent(Vector3 position) => position.LengthSquared() < 9.9999994e-11f;

    // World x and z of the point, then the local height 0.
    private static void PlaceOnGround(Transform transform, Vector3 point)
    {
        // World height 0 need not be the height of the view, so the second step puts the shape
        // back on the view's own plane.
        transform.Position = new Vector3(point.X, 0f, point.Z);
        var local = transform.LocalPosition;
        transform.LocalPosition = new Vector3(local.X, 0f, local.Z);
    }

    /// <summary>
    /// Centres the shape on the view, which undoes the offset left by an earlier aim.
    /// </summary>
    private static void Place(Transform transform, Quaternion facing)
    {
        transform.LocalRotation = facing;
        transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// The first child of the marker's first child, or null where the template has none, so callers
    /// have to allow for null.
    /// </summary>
    private static SceneObject? Highlight(SceneObject marker) =>
        marker.Transform.ChildCount > 0 && marker.Transform.GetChild(0).ChildCount > 0 ? marker.Transform.GetChild(0).GetChild(0).SceneObject : null;

    /// <summary>
    /// Shape.None makes later moves and hides return at once. The sizes stay behind, as the next
    /// show or charge takes its own.
    /// </summary>
    private void ClearAim()
    {
        m_CurlcontrolType = Shape.None;
        m_CurSkillPos = -1;
        m_CurSkillCfg = null;
        m_CurWheelCfg = null;
        m_CurWheelPange = null;
        TargetSelect = SelectType.Enemy;
    }

    /// <summary>
    /// Returns null while the load is still running. The callback goes by template name because a
    /// lambda cannot capture the ref parameter.
    /// </summary>
    private OMBRIXSkillShapeIndicator? Load(ref OMBRIXSkillShapeIndicator? field, string template)
    {
        if (field is null)
        {
            LoadAsync(template, instance => AdoptShape(instance, template));
        }
        return field;
    }

    // Each shape template fills its own field.
    private void AdoptShape(SceneObject instance, string template)
    {
        // If the component is missing, Adopt returns null, the field stays empty and a later read
        // loads again.
        var shape = instance.GetComponent<OMBRIXSkillShapeIndicator>();
        switch (template)
        {
            case "SkillIndicatorView_Area":
                m_Skill_Area = Adopt(instance, shape, s => s.SetShapeActive(false));
                break;
            case "SkillIndicatorView_Arrow":
                m_Skill_Arrow = Adopt(instance, shape, s => s.SetShapeActive(false));
                break;
            case "SkillIndicatorView_Dir":
                m_Skill_Dir = Adopt(instance, shape, s => s.SetShapeActive(false));
                break;
            case "SkillIndicatorView_Sector":
                m_Skill_Sector = Adopt(instance, shape, s => s.SetShapeActive(false));
                break;
            case "SkillIndicatorView_InnerArea":
                m_Skill_InnerArea = Adopt(instance, shape, s => s.SetShapeActive(false));
                break;
        }
    }

    /// <summary>
    /// Tells LoadAsync whether the field of a template is already filled. A name missing here would
    /// count as not held, and a second load would then replace the first instance.
    /// </summary>
    private bool Holds(string template) => template switch
    {
        "SkillIndicatorView_Area" => m_Skill_Area is not null,
        "SkillIndicatorView_Arrow" => m_Skill_Arrow is not null,
        "SkillIndicatorView_Dir" => m_Skill_Dir is not null,
        "SkillIndicatorView_Sector" => m_Skill_Sector is not null,
        "SkillIndicatorView_RingFan" => m_Skill_RingFan is not null,
        "SkillIndicatorView_InnerArea" => m_Skill_InnerArea is not null,
        _ => false,
    };

    /// <summary>
    /// Hides the new shape at once, so a load that ends while no skill is held does not show up on
    /// the ground. An instance without the wanted component is destroyed, not left in the scene.
    /// </summary>
    private T? Adopt<T>(SceneObject instance, T? component, Action<T> hide) where T : Component
    {
        if (component is null)
        {
            SceneObject.Destroy(instance);
            return null;
        }
        instance.Transform.SetParent(Transform, false);
        hide(component);
        return component;
    }

    /// <summary>
    /// Does not remember loads under way, so reads before the arrival each ask again; the callback
    /// sorts out the surplus results.
    /// </summary>
    private void LoadAsync(string template, Action<SceneObject> onInstance)
    {
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(TemplateFolder + template, loaded =>
        {
            // A read while the load ran may have started a second one: the first arrival fills the field, later ones make nothing.
            if (loaded is null || m_entityCtrl?.EntityData is null || IsDestroyed || Holds(template))
            {
                return;
            }
            // Instantiated only after the checks, so a dropped result leaves no object behind.
            onInstance(loaded.Instantiate());
        });
    }
}
