/*
 * Mirrors a server-run passive on the client, from its creation message to its release. Create
 * fills the board, ties a stage handle and a document view to the run, then starts shows, loop
 * effects and battle states; the base class makes stages when stage results name them. The end
 * message only closes the run and stops its shows, while loop effects and battle states last until
 * Release. Description texts come from a table row looked up on first use.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Skills;

/// <summary>
/// One passive skill of a unit as the server runs it: its entries on a board, its battle states, its loop and global
/// effects, and the stages the server starts. Its presentation starts with the creation message.
/// </summary>
public sealed class PassiveSkillEntity : ServerControlStageEntityBase
{
    public int skillId;

    /// <summary>At least 1.</summary>
    public int RuntimeLv = 1;

    private VitalSignData? playerData;
    private PassiveInfo? passiveInfo;
    private PassiveDescDataCell? passiveDescDataCell;
    /// <summary>
    /// True once the row was looked up, even if none was found, so a missing row is not searched
    /// for again.
    /// </summary>
    private bool passiveDescLooked;

    public PassiveInfo? PassiveInfo => passiveInfo;

    public PassiveDescDataCell? PassiveDescDataCell
    {
        get
        {
            if (!passiveDescLooked)
            {
                passiveDescLooked = true;
                passiveDescDataCell = LocalDataManager.Instance.GetPassiveDescDataCellBySkillIdAndLevel(skillId, RuntimeLv);
            }

            return passiveDescDataCell;
        }
    }

    public string GetBuffIconPath() => PassiveDescDataCell?.IconPath ?? string.Empty;

    public string GetBuffIcon2Path() => PassiveDescDataCell?.IconPath2 ?? string.Empty;

    public string GetBuffName() => PassiveDescDataCell?.SkillName ?? string.Empty;

    public string GetBuffDecs() => PassiveDescDataCell?.Decs ?? string.Empty;

    public int GetBuffLevel() => PassiveDescDataCell?.Level ?? 1;

    public void Create(VitalSignData? data, PassiveSkillUseRet message)
    {
        Create(message.RuntimeID, message.OwnerID, message.BuilderID);
        playerData = data;
        skillId = message.SkillID;
        // Levels below 2 become 1: 0 gives 1, 3 stays 3.
        RuntimeLv = message.RuntimeLv >= 2 ? message.RuntimeLv : 1;
        TagFlag = string.Format(CultureInfo.InvariantCulture, "[{0}] [Passive_{1}] RuntimeID[{2}] ", data?.M_EntityID ?? 0, skillId, RuntimeID);
        EntityBlackBoard.Set(BaseBlackBoard.KEY_CFG_ID, skillId, E_BlackBoardTag.Client);
        var handle = EntityFactory.InstanceEntity<PassiveStageHandle>();
        // Needs the ids set by the base Create, and passes on the callbacks as they are now; ones
        // assigned later do not reach the handle.
        SetStageHandle(handle);
        handle.SetVitalSignData(data);
        passiveInfo = EntityFactory.InstanceEntity<PassiveInfo>();
        passiveInfo.Init(skillId);
        baseConfigInfo = passiveInfo;
        if (passiveInfo.Cfg is { } config)
        {
            PlayEffects(config.GlobalShows, skillId);
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} passive {1}: configuration not found", TagFlag, skillId));
        }

        // Recovering: the entries reach the board without playing effects that wait on their keys.
        HandleBlackList(message.BlackList, "PassiveSkillUseRet", true);
        PlayCreateLoopEffects(passiveInfo.LoopEffectFxs, true);
        ExecuteStageStates(passiveInfo.States, true);
        passiveDescLooked = false;
        passiveDescDataCell = null;
    }

    /// <summary>The server ended the passive: its life is exactly that, and its shows end.</summary>
    public void OnPassiveSkillEndRet(PassiveSkillEndRet message)
    {
        // Replaces the running bit instead of adding to it; IsRunning is false from here on.
        state = E_EntityState.ServerClose;
        StopEffects();
    }

    public override void Release()
    {
        StopEffects();
        if (passiveInfo is not null)
        {
            // Must precede base.Release, which clears the runtime id and the stop callback that
            // ending the loop effects relies on.
            ExecuteStageStates(passiveInfo.States, false);
            PlayCreateLoopEffects(passiveInfo.LoopEffectFxs, false);
        }

        playerData = null;
        EntityFactory.ReleaseEntity(passiveInfo);
        passiveInfo = null;
        skillId = 0;
        RuntimeLv = 0;
        passiveDescLooked = false;
        passiveDescDataCell = null;
        base.Release();
    }
}
