using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using Vexa.Client.Net;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>Auto battle's partner skills: which partner may cast now, and the request that sends it onto the field.</summary>
internal sealed class PartnerSkillTrigger
{
    private readonly PartnerConcretizeReq _request = new();
    private long _lastAttempt;

    /// <summary>Partner skills are triggered automatically.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The main player's unit has the server's in-battle bit; false without a main player.</summary>
    public static bool IsServerBattleState => GameManager.Instance.M_MainPlayerCtrlBase?.Data?.IsBattleStateServer ?? false;

    /// <summary>When switched on, tries a partner skill at most once every partner think time.</summary>
    public void Think()
    {
        long now = TimeUtils.ClientNowStampMilli;
        if (IsOpen && now - _lastAttempt > BattleManager.PARTNER_THINKING_TIME)
        {
            _lastAttempt = now;
            Trigger();
        }
    }

    /// <summary>Sends the partner-skill request for the partner auto battle may use, when there is one.</summary>
    public void Trigger()
    {
        if (GetCanUsePartner() is not { } partner)
        {
            return;
        }

        _request.Index = partner.Index;
        NetworkManager.Instance.gameSocket.SendRpcRequest(ServerType.ServerTypeLobby, _request);
    }

    /// <summary>
    /// The partner whose skill auto battle may trigger: only while the main player is in the server's battle, not while
    /// the partner on the field stands out of battle, and the first partner in play not on the field, alive, with its
    /// star's skill row and no cool-down left.
    /// </summary>
    public static PartnerMD? GetCanUsePartner()
    {
        if (!IsServerBattleState)
        {
            return null;
        }

        var partners = PartnerManager.Instance.GetInPlayedPartners();
        var onField = PartnerManager.Instance.CurConcretizationPartner?.M_Curr;
        if (onField is not null && partners.Exists(partner => partner?.State == PartnerState.Concretization)
            && onField.Data is not { IsBattleStateServer: true })
        {
            return null;
        }

        foreach (var partner in partners)
        {
            // A partner whose own unit fights in the world right now is left to that fight.
            if (partner is null || partner.State == PartnerState.Concretization || partner.CurHp == 0
                || GameManager.Instance.GetEntityCtr(partner.ID)?.Data is { IsBattleStateServer: true })
            {
                continue;
            }

            if (LocalDataManager.Instance.GetParSkillDataCell((int)partner.Index, partner.CurStar) is not { } row)
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} ,准备触发伙伴_{1} index: {2} , star: {3} 技能 找不到配置!!!",
                    BattleManager.AUTOBATTLEKEY, partner.ID, partner.Index, partner.CurStar));
                continue;
            }

            GameManager.Instance.GetPartnerSkillCDBySkillID(row.ParSkill, out int current, out _);
            if (current <= 0)
            {
                return partner;
            }
        }

        return null;
    }
}
