/*
 * Shows live battle data for one selected unit and, on request, the skills it casts. OnCreate puts
 * two delegates into BattleCastRecord, through which casts and targets arrive; OnStart registers
 * the tap handler and selects the main player. OnUpdate redraws the labels from curSelectEntityID,
 * which a tap changes by way of a raycast. AddSkillRecord trims recordSkills and rebuilds one
 * label row for each id, with the names filled in by a callback. OnDestroy takes the hooks out
 * again.
 */
using System.Globalization;
using System.Text;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>
/// The GM panel's battle-info sub-panel: every frame the selected unit's name, id, target, main attributes and
/// buffs; a tap on a unit in the world selects it, and while recording is on the last five skills it (or one of the
/// player's partners) used are listed. The tap handler, <see cref="Instance"/> and the world's cast record go with
/// the panel.
/// </summary>
[TemplateComponent]
public sealed class GMBattleInfo : Component
{
    public const int MaxRecords = 5;
    public const float PickDistance = 100f;
    public const string EntityLayer = "Entity";
    public const string RecordButtonName = "BtnRecord";
    public const string AttributeFormat = "攻击:{0}\n防御:{1}\n魔法防御:{2}\n血量:{3}\n额外闪避率:{4}\n额外暴击率:{5}\n移动速度:{6}\n";
    public const string MonsterFormat = "怪物等级:{0}\n怪物id:{1}\n";
    public const string RecordFormat = "技能id:{0}, 技能名称:{1}";

    /// <summary>
    /// The order matches the placeholders of AttributeFormat: {0} takes Atk, {3} curHp and {6}
    /// Speed. Change both together, since a placeholder without a value makes string.Format throw.
    /// </summary>
    private static readonly string[] AttributeKeys = ["Atk", "Defence", "MDefence", "curHp", "ExDodge", "ExCri", "Speed"];
    private static readonly string[] PickTags = ["Enemy", "Boss", "Player"];

    /// <summary>
    /// The three delegates are kept in fields so that the instance registered is also the one
    /// removed, and so that OnDestroy can recognise its own hooks.
    /// </summary>
    private readonly OnTapHandler _onTap;
    private readonly Action<ulong, int> _record;
    private readonly Action<NPCEntityBase> _target;
    private bool _tapRegistered;
    private Button? _recordButton;

    public Label? nameText;
    public Label? idText;
    public Label? targetText;
    public Label? attrInfoText;
    public Label? recordItem;
    public Label? buffText;
    public List<int> recordSkills = [];
    public List<Label> allRecords = [];
    public ulong curSelectEntityID;
    public NPCEntityBase? curTarget;
    public bool startRecord;

    public GMBattleInfo()
    {
        _onTap = OnTapEventHandler;
        _record = AddSkillRecord;
        _target = SetTarget;
    }

    /// <summary>The panel made last, while it exists.</summary>
    public static GMBattleInfo? Instance { get; private set; }

    protected override void OnCreate()
    {
        Instance = this;
        BattleCastRecord.Recorder = _record;
        BattleCastRecord.Targeter = _target;
        _recordButton = Transform.Find(RecordButtonName)?.SceneObject.GetComponent<Button>();
        _recordButton?.OnClick.AddListener(OnStartRecord);
    }

    protected override void OnStart()
    {
        InputManager.Instance.RegisterClick(_onTap);
        _tapRegistered = true;
        curSelectEntityID = MainPlayerId();
    }

    protected override void OnDestroy()
    {
        _recordButton?.OnClick.RemoveListener(OnStartRecord);
        // The tap handler is registered in OnStart, not in OnCreate, so a panel destroyed before
        // it started has none to remove.
        if (_tapRegistered)
        {
            InputManager.Instance.UnregisterClick(_onTap);
            _tapRegistered = false;
        }
        // A panel made later overwrites Instance and both BattleCastRecord slots. Comparing before
        // clearing keeps the end of an older panel from unhooking the newer one.
        if (Instance == this)
        {
            Instance = null;
        }
        if (BattleCastRecord.Recorder == _record)
        {
            BattleCastRecord.Recorder = null;
        }
        if (BattleCastRecord.Targeter == _target)
        {
            BattleCastRecord.Targeter = null;
        }
    }

    protected override void OnUpdate() => Refresh();

    /// <summary>Fills the labels from the selected unit (the main player when none is selected).</summary>
    public void Refresh()
    {
        // The id is still 0 if there was no main player at OnStart; the lookup is then repeated on
        // each refresh until it gives one.
        if (curSelectEntityID == 0)
        {
            curSelectEntityID = MainPlayerId();
        }
        if (GameManager.Instance.GetEntityByEntityID(curSelectEntityID) is not { } unit)
        {
            SetText(buffText, string.Empty);
            return;
        }
        SetText(nameText, "名称:" + unit.M_Name);
        SetText(idText, "EntityId:" + unit.EntityId.ToString(CultureInfo.InvariantCulture));
        SetText(targetText, curTarget is null ? "攻击对象:无" : "攻击对象:" + curTarget.EntityId.ToString(CultureInfo.InvariantCulture));
        SetText(attrInfoText, AttributeText(unit));
        SetText(buffText, BuffText(unit));
    }

    public static string AttributeText(NPCEntityBase unit)
    {
        var attributes = unit.AttrData;
        // A unit without attribute data shows 0 throughout. The cast to object yields an object[],
        // which string.Format spreads over its placeholders; a long[] would count as one single
        // argument.
        var values = AttributeKeys.Select(key => (object)(attributes?.GetLongValue(key) ?? 0)).ToArray();
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, AttributeFormat, values));
        // Monsters and robots get two more lines, but only if their Index attribute leads to a row
        // of the monster table; the id shown is that row's.
        if (unit.EntityType is E_EntityType.Monster or E_EntityType.Robot
            && LocalDataManager.Instance.GetMonsterDataCell(attributes?.GetUIntValue("Index") ?? 0) is { } monster)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, MonsterFormat, attributes?.GetIntValue("ShowLevel") ?? 0, monster.ID);
        }
        return text.ToString();
    }

    public static string BuffText(NPCEntityBase unit)
    {
        var text = new StringBuilder();
        foreach (var buff in unit.GetSkillBuffs())
        {
            // Entries share one line, each led by a bar: id 101 with 2 stacks and a liveTime of 5
            // reads "|101 2 5". Without buffs the text is empty, which clears the label.
            text.AppendFormat(CultureInfo.InvariantCulture, "|{0} {1} {2}", buff.BuffID, buff.stackCount, buff.liveTime);
        }
        return text.ToString();
    }

    /// <summary>Keeps the attacker of the selected unit as its target.</summary>
    public void SetTarget(NPCEntityBase? unit)
    {
        if (unit is not null && unit.EntityId == curSelectEntityID)
        {
            curTarget = unit;
        }
    }

    public void OnTapEventHandler(Vector3 position) => OnSelectTarget(position);

    /// <summary>Selects the unit under a tapped screen point; another unit than the selected one clears the record.</summary>
    public void OnSelectTarget(Vector3 screenPosition)
    {
        if (CameraManager.Instance.CurrentPlayCamera?.Camera is not { } camera || GameInput.GetIsTouchDown())
        {
            return;
        }
        var ray = camera.ScreenPointToRay(new System.Numerics.Vector2(screenPosition.X, screenPosition.Y));
        // The shift turns the layer's number into a mask bit, so layer 8 gives 256. The hit must
        // also lie within PickDistance, have a tag containing one of PickTags (a longer tag such
        // as "EnemyElite" passes too) and carry the view that knows the entity id. If one
        // condition fails, the selection stays as it was.
        if (!Physics.Raycast(ray, out var hit, PickDistance, 1 << LayerMask.NameToLayer(EntityLayer))
            || hit.Collider is not { } collider
            || !PickTags.Any(tag => collider.SceneObject.Tag.Contains(tag, StringComparison.Ordinal))
            || collider.SceneObject.GetComponent<ViewVitalNPCNormal>() is not { } view)
        {
            return;
        }
        ulong candidate = view.EntityID;
        if (candidate == curSelectEntityID)
        {
            return;
        }
        ClearRecordRows();
        recordSkills.Clear();
        curSelectEntityID = candidate;
    }

    public void OnStartRecord() => startRecord = !startRecord;

    /// <summary>Records a skill the selected unit or one of the player's partners used; the last five are listed.</summary>
    public void AddSkillRecord(ulong entityId, int skillId)
    {
        if (!startRecord || (entityId != curSelectEntityID && !IsMyPartner(entityId)))
        {
            return;
        }
        recordSkills.Add(skillId);
        // One id is added per call, so removing one is enough: 10, 11, 12, 13, 14 followed by 15
        // becomes 11 to 15, oldest first.
        if (recordSkills.Count > MaxRecords)
        {
            recordSkills.RemoveAt(0);
        }
        ClearRecordRows();
        // Without a template label the ids are still recorded, but no rows are made.
        if (recordItem is null)
        {
            return;
        }
        foreach (int id in recordSkills)
        {
            var row = SceneObject.Instantiate(recordItem.SceneObject, recordItem.Transform.Parent).GetComponent<Label>()!;
            // Switched on explicitly, so the template itself can stay hidden.
            row.SceneObject.SetActive(true);
            row.Transform.LocalScale = Vector3.One;
            allRecords.Add(row);
            LocalDataManager.Instance.GetSkillJson(id, skill =>
            {
                // The skill data may arrive after a later cast or a new selection has destroyed
                // this row, hence the check. Both row and id belong to one pass of the loop, so a
                // late callback writes to its own row.
                if (skill?.config is { } config && !row.IsDestroyed)
                {
                    row.Value = string.Format(CultureInfo.InvariantCulture, RecordFormat, id, config.SkillDesc);
                }
            });
        }
    }

    private void ClearRecordRows()
    {
        foreach (var row in allRecords)
        {
            SceneObject.Destroy(row.SceneObject);
        }
        // Emptied together with the rows, or the next rebuild would destroy the same objects
        // again.
        allRecords.Clear();
    }

    /// <summary>
    /// Also false when no partner manager is found, because the type pattern does not match null.
    /// </summary>
    private static bool IsMyPartner(ulong entityId) =>
        FixMessageManager.Instance.FindMDMgr("partner") is PartnerMDMgr partners && partners.IsMyPartnerByEid(entityId);

    /// <summary>
    /// Gives 0 when there is no main player, the value Refresh takes as nothing selected.
    /// </summary>
    private static ulong MainPlayerId() => GameManager.Instance.M_MainPlayerCtrlBase?.EntityId ?? 0;

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Value = text;
        }
    }
}
