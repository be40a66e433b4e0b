using SkillEditor;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.World;

/// <summary>What the local entities share of their look: changing the avatar with its sound bank, and effect requests of their own.</summary>
internal static class AvatarLook
{
    /// <summary>Gives the old avatar's bank back, then answers the new avatar's row with its model row and loads its bank.</summary>
    public static AvatarDataCell? Change(AvatarDataCell? old, int avatarId, out ModelDataCell? model)
    {
        if (old is not null)
        {
            SoundManager.Instance.UnLoadBank(old.SoundBank);
        }

        var avatar = LocalDataManager.Instance.GetAvatarDataCell(avatarId);
        model = null;
        if (avatar is null)
        {
            return null;
        }

        model = LocalDataManager.Instance.GetModelDataCell(avatar.ModelId);
        SoundManager.Instance.LoadBank(avatar.SoundBank);
        return avatar;
    }

    /// <summary>An effect request that logic makes itself, from an effect path and a bind point.</summary>
    public static FxParam Effect(string effectPath, HangPoint hangPoint)
    {
        var request = new FxParam();
        request.Reset();
        request.InitWithLogic(effectPath, hangPoint);
        return request;
    }
}
