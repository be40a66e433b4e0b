using System.Globalization;
using System.Numerics;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>
/// What the non-player units (monster, partner, summon and bullet entity, NPC) do alike: their server positions, their
/// answers to the skill runtime's presentation requests, their effect holder and their name and title attributes.
/// </summary>
public abstract class NonPlayerUnit : NPCEntityBase
{
    /// <summary>The world module when it exists.</summary>
    public static BusinessModule? Swm => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule);

    /// <summary>The warning's name for this kind's entity id.</summary>
    protected virtual string EffectWarningIdName => "PlayerEnityId";

    /// <summary>
    /// A server position: a born one always places the unit; a forced one past the force distance moves it at once;
    /// the server position is stored either way; an unchanged x and z change nothing.
    /// </summary>
    public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn)
    {
        if (!(ServerForce && isBorn) && pos.X == currentPos.X && pos.Z == currentPos.Z)
        {
            return;
        }

        if (isBorn)
        {
            m_EntityMoveDir = pos - currentPos;
            ActionOnBirthPos?.Invoke(pos);
            OnBornExtra(pos, fromOlderEntry: false);
        }
        else if (ServerForce && HorizontalDistance(pos) >= GetForceSyncValue())
        {
            m_EntityMoveDir = pos - currentPos;
            DoForceMove?.Invoke(pos);
        }
        else if (ServerForce)
        {
            OnSmallMove(pos);
        }
        serverPosition = pos;
        OnServerPositionTail();
    }

    /// <summary>The older entry of the same slot; it does not store the server position.</summary>
    public override void MoveByServer(Vector3 pos, bool isBornOrForceSet)
    {
        if (!isBornOrForceSet && pos.X == currentPos.X && pos.Z == currentPos.Z)
        {
            return;
        }

        if (isBornOrForceSet)
        {
            m_EntityMoveDir = pos - currentPos;
            RaiseOlderBorn(pos);
            OnBornExtra(pos, fromOlderEntry: true);
        }
        else if (HorizontalDistance(pos) >= GetForceSyncValue())
        {
            DoForceMove?.Invoke(pos);
        }
        else
        {
            OnSmallMove(pos);
        }
        OnServerPositionTail();
    }

    protected virtual void RaiseOlderBorn(Vector3 pos) => ActionOnBirthPos?.Invoke(pos);

    /// <summary>What the kind adds to a born position.</summary>
    protected virtual void OnBornExtra(Vector3 pos, bool fromOlderEntry) { }

    /// <summary>A forced position nearer than the force distance; nothing for most kinds.</summary>
    protected virtual void OnSmallMove(Vector3 pos) { }

    /// <summary>What the kind does after every server position.</summary>
    protected virtual void OnServerPositionTail() { }

    private float HorizontalDistance(Vector3 pos) => Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(currentPos.X, currentPos.Z));

    public override void OnActionOnSkillPlayAnim(E_ULayerSubState state, AnimParam? animParam) => ForceSetState(state, animParam);

    public override void OnActionOnSkillAnimation(E_ULayerSubState state) => ForceSetState(state, null);

    /// <summary>Plays with the builder's avatar when another entity built the effect and has one, else with the unit's own.</summary>
    public override void OnActionOnSkillPlayFx(FxParam fxParam)
    {
        var avatar = fxParam.builderID != EntityId ? GameManager.Instance.GetEntityAvatarById(fxParam.builderID) ?? avatarDataCell : avatarDataCell;
        if (avatar is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} OnActionOnSkillPlayFx {1}=>{2},i_FxParam={3},avatarData=null",
                TagFlag, EffectWarningIdName, EntityId, fxParam));
            return;
        }
        ActionOnPlaySpecialEffects?.Invoke(fxParam, string.Empty, avatar.EffectsPath);
    }

    public override void OnActionOnSkillStopFx(FxParam fxParam) => ActionOnStopSpecialEffects?.Invoke(fxParam, string.Empty);

    public override void OnActionOnBulletOffectY(float offsetY) => ActionOnViewOffectY?.Invoke(offsetY);

    public override void SkillViewSmooth(Vector3 endPos, float duration, MoveLabel moveLabel, MoveType moveType, string key, Action<bool>? done) =>
        DoSkillPathMove?.Invoke(endPos, duration, moveLabel, moveType, key, done);

    /// <summary>"Alias": a language key, or an argument, the at sign and a language key whose {0} it fills; empty keeps the name.</summary>
    public void OnAOINameChange(string key, object? value)
    {
        var alias = AttrData?.GetStrValue(key);
        if (string.IsNullOrEmpty(alias))
        {
            return;
        }

        var parts = alias.Split('@');
        var language = LanguageManager.Instance;
        m_Name = parts.Length >= 2
            ? string.Format(CultureInfo.InvariantCulture, language.GetLanguageByKey(parts[1]), parts[0])
            : language.GetLanguageByKey(alias);
    }

    /// <summary>"Title" as it stands; a monster's "key|argument" gives the key's text with the argument.</summary>
    public void OnAOITitleChange(string key, object? value)
    {
        var title = AttrData?.GetStrValue(key) ?? string.Empty;
        m_Appellation = title;
        if (!TranslatesTitle || string.IsNullOrWhiteSpace(title) || !title.Contains('|', StringComparison.Ordinal))
        {
            return;
        }

        var parts = title.Split('|');
        m_Appellation = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey(parts[0]), parts[1]);
    }

    protected virtual bool TranslatesTitle => false;

    /// <summary>Reads the configured radius, box scale and default avatar of a row.</summary>
    protected void ApplyModelRow(string name, int modelRadius, int avatarId)
    {
        m_Name = name;
        BoxScaleRatio = Vector3.One;
        ModelRadius = modelRadius / 100f;
        BoxCfgScale = Vector3.One * ModelRadius;
        defaultAvatarID = avatarId;
        RefreshAvatarID(avatarId, true);
    }

    public override void Release()
    {
        if (m_playerData is { } data)
        {
            data.ActionOnBattleStateChange -= BattleStateHandler;
        }

        base.Release();
    }

    /// <summary>Starts as a unit of the data: id and type, the data and its battle-state listener, the base walking and running speeds.</summary>
    protected void InitUnit(VitalSignData data)
    {
        Init(data.M_EntityID, data.EntityType);
        m_playerData = data;
        data.ActionOnBattleStateChange += BattleStateHandler;
        m_entityBaseWalkSpeed = Vexa.Client.Config.GameConfig.CLIENT_MONSTER_ANIM_BASE_WALK_SPEED;
        m_entityBaseRunSpeed = Vexa.Client.Config.GameConfig.CLIENT_MONSTER_ANIM_BASE_RUN_SPEED;
    }
}
