using System.Globalization;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace VexaProject.Module;

// The handlers that act on NPC units, the tutorial and the partner tips.
public static partial class FunctionEffects
{
    public const string LeaveTeamKey = "Local_Str_LeaveTeam";

    /// <summary>
    /// Plays a clip on an idle NPC in its performance state for the given milliseconds, then lets it stand again
    /// unless it left the performance meanwhile. Arguments: kind 1, NPC configuration id, clip name, duration.
    /// </summary>
    private static bool PlayNpcAnimation(GlobalFunctionManager functions, string args)
    {
        if (!IdleNpc(args, out var controller, out var unit, out var clip, out int duration))
        {
            return false;
        }

        unit.SetSubState(E_ULayerSubState.Performance, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Performance, clip), null);
        DelayInvoker.DelayInvoke(functions, duration / 1000f, _ =>
        {
            if (controller.M_Curr is NPCEntityBase { M_eSubState: E_ULayerSubState.Performance } current)
            {
                current.SetSubState(E_ULayerSubState.Idle, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, null), null);
            }
        });
        return true;
    }

    /// <summary>Plays an effect at the root of an idle NPC. Arguments: kind 1, NPC configuration id, effect path, a number.</summary>
    private static bool PlayNpcEffect(string args)
    {
        if (!IdleNpc(args, out _, out var unit, out var path, out _))
        {
            return false;
        }

        var request = new FxParam();
        request.Reset();
        request.InitWithLogic(path, HangPoint.Root);
        request.builderID = unit.EntityId;
        request.ownerID = unit.EntityId;
        unit.PlaySpecialEffect(request, string.Empty);
        return true;
    }

    // Kind 1 names an NPC by configuration id; the third part is a non-empty name and the fourth a number.
    private static bool IdleNpc(string args, out EntityCtrlBase controller, out NPCEntityBase unit, out string name, out int number)
    {
        controller = null!;
        unit = null!;
        number = 0;
        var parts = args.Split(',');
        name = parts.Length > 2 ? parts[2] : string.Empty;
        if (parts.Length < 4 || !Int(parts[0], out int kind) || kind != 1 || name.Length == 0
            || !long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long configId) || !Int(parts[3], out number))
        {
            return false;
        }

        if (GameManager.Instance.GetNPCCtrlGroupByConfig(configId) is not { M_Curr: NPCEntityBase current } found
            || current.M_eSubState != E_ULayerSubState.Idle)
        {
            return false;
        }

        controller = found;
        unit = current;
        return true;
    }

    private static void SystemGuide(int effectId, int guide)
    {
        NewPlayerStep("14_{0}_{1}", effectId, guide);
        Tutorial()?.TestTutorial(guide);
    }

    /// <summary>Queues the tip that a partner left the team, its name in the colour of its quality.</summary>
    private static bool PartnerLeft(int partner)
    {
        if (LocalDataManager.Instance.GetPartnerDataCell(partner) is not { } row)
        {
            return false;
        }

        var colour = ColorDefine.Instance.GetColor(string.Format(CultureInfo.InvariantCulture, "Partner_Head_{0}", row.Quality));
        DisplayProcessDispenser.Instance.AddPartnerLevelMessage(string.Format(CultureInfo.InvariantCulture, "<color=#{0:X2}{1:X2}{2:X2}>{3}</color> {4}",
            colour.R, colour.G, colour.B, row.Name, LanguageManager.Instance.GetLanguageByKey(LeaveTeamKey)));
        return true;
    }
}
