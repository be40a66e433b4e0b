/*
 * Reloads a unit's avatar and model rows and applies what buffs change in its look: skill slots,
 * spectral and translucent effects, simulated summons and shadows. RefreshAvatarID is the hub,
 * since creation, model switches and avatar-change buffs go through it and the view hears of a new
 * id from there. For the avatar and skill slot hooks a null effect means the buff's show has ended
 * and its change is undone. What the view must do goes out through optional callbacks, so a call
 * without a subscriber has no effect there. CreateDefaultAvatar has to run before an avatar buff
 * ends, because it stores the id to go back to.
 */
using System.Globalization;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

// The unit's look by avatar id and the buff show hooks that reach it through its controller's show-effect stacks.
public abstract partial class NPCEntityBase
{
    public const string ShadowTemplate = "Roles/Template/Character_Model_Shadow";

    /// <summary>The avatar to return to when an avatar-change buff ends.</summary>
    public int defaultAvatarID;

    /// <summary>Skill slot indexes hidden by buffs.</summary>
    public readonly List<int> hiddenSkillSlots = [];

    protected bool hasSpectralChangeEffect;

    /// <summary>
    /// Subscribers receive the unit's own list rather than a copy, so its content changes under
    /// them with the next buff.
    /// </summary>
    public Action<List<int>>? ActionOnRefreshHiddenSkillSlot;
    public Action<BaseTypeEffect?>? ActionOnRefreshSpectralChange;

    public bool HasSpectralChangeEffect => hasSpectralChangeEffect;

    public void CreateDefaultAvatar(int avatarID)
    {
        defaultAvatarID = avatarID;
        RefreshAvatarID(avatarID, true);
    }

    /// <summary>Reloads the avatar and model rows and the sound bank; the view swaps the model only when the id changed.</summary>
    public void RefreshAvatarID(int avatarID, bool resetModel)
    {
        var sound = SoundManager.Instance;
        // The old bank is unloaded while the field still holds the old row; once the new row is
        // assigned below, the old bank's name is gone.
        if (avatarDataCell is { } old && !string.IsNullOrEmpty(old.SoundBank))
        {
            sound.UnLoadBank(old.SoundBank);
        }

        var show = m_data ??= new VitalSignViewShowData();
        // Read before the new id overwrites it, since the last step compares the two to decide
        // whether the view swaps its model.
        var previous = show.id;
        show.id = avatarID;
        var rows = LocalDataManager.Instance;
        avatarDataCell = rows.GetAvatarDataCell(avatarID);
        if (avatarDataCell is { } avatar)
        {
            modelDataCell = rows.GetModelDataCell(avatar.ModelId);
            // The row's scaling is a percentage: 150 makes a scale of 1.5, while the show data
            // keeps the raw 150.
            ModleScale = avatar.ModelScaling / 100f;
            show.size = avatar.ModelScaling;
            sound.LoadBank(avatar.SoundBank);
        }
        else
        {
            // Without an avatar row no bank is loaded, and the model row, scale and size keep
            // their earlier values; the view is still told of a changed id.
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create() avatarId={1},avatarDataCell=null  err!!!", TagFlag, avatarID));
        }
        if (modelDataCell is { } model)
        {
            show.name = model.Desc ?? string.Empty;
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create [{1}] EnityId=>{2},AOIindexValue={3},APpearanceID={4},modelDataCell=null",
                TagFlag, EntityType, EntityId, ConfigIndex, avatarID));
        }

        // A repeated id still reloads the rows and the bank, but resetModel then reaches nobody.
        if (avatarID != previous)
        {
            ActionOnSwitchModel?.Invoke(avatarID, resetModel);
        }
    }

    public void SwitchModel(int avatarID) => RefreshAvatarID(avatarID, false);

    /// <summary>
    /// A null effect falls back to the default avatar, which is how the end of an avatar-change
    /// buff restores the look.
    /// </summary>
    public void RefreshAvatarEffect(BaseTypeEffect? effect) => RefreshAvatarID(effect?.EffectTypeSerialize.BUFF_AvatarChange.AvatarID ?? defaultAvatarID, false);

    /// <summary>The main player's hidden skill slots: a show adds its indexes, its end empties the list.</summary>
    public void RefreshHiddenSkillSlotEffect(BaseTypeEffect? effect)
    {
        if (!IsMainPlayer)
        {
            return;
        }

        if (effect is not null)
        {
            // Indexes add up without a check for duplicates: shows of 1, 2 and then 2 leave three
            // entries, and a single null effect clears them all.
            hiddenSkillSlots.AddRange(effect.EffectTypeSerialize.BUFF_SkillSlotHide.HideIndex);
        }
        else
        {
            hiddenSkillSlots.Clear();
        }

        // Raised after an end as well, so that listeners can show the slots again from the emptied
        // list.
        ActionOnRefreshHiddenSkillSlot?.Invoke(hiddenSkillSlots);
    }

    public List<int> GetHiddenSkillSlots() => hiddenSkillSlots;

    public void RefreshChangeSkillSlots(BaseTypeEffect? effect)
    {
        if (!IsMainPlayer || m_playerData is not { } data)
        {
            return;
        }

        if (effect is not null)
        {
            data.UpdateChangeSlots(true, effect.EffectTypeSerialize.BUFF_JobSkillChange.TalentAndSlot);
        }
        else
        {
            data.UpdateChangeSlots(false, null);
        }
    }

    public void RefreshSpectralChangeEffect(BaseTypeEffect? effect)
    {
        if (IsMainPlayer)
        {
            ActionOnRefreshSpectralChange?.Invoke(effect);
        }
    }

    public void OnTranslucentEffect(BaseTypeEffect? effect, bool onEnter) => ActionOnTranslucentEffect?.Invoke(effect, onEnter);

    public void CreateSimulateSummon(ulong runtimeID, string key, System.Numerics.Vector3 position, int avatarID, bool isFollowRotate) =>
        ActionOnCreateSimulateSummon?.Invoke(runtimeID, key, position, avatarID, isFollowRotate);

    public void TurnSimulateSummon(ulong runtimeID, int angle, bool isFollowRotate, bool isPlay) =>
        ActionOnTurnSimulateSummon?.Invoke(runtimeID, angle, isFollowRotate, isPlay);

    /// <summary>A follow shadow is made only when the view has none; it is shown either way.</summary>
    public void CreateShadowView(Transform? container, string modelPath)
    {
        // With no subscriber the result is null, which counts as having no shadow, so one is
        // created.
        if (CheckHasControllerShow?.Invoke(EntityShowHidenTag.FollwShadow) != true)
        {
            ViewFactory.CreateViewAsync(ShadowTemplate, this, container, null, modelPath);
        }

        // The creation above is not awaited before this show request goes out.
        ControlShowHide?.Invoke(EntityShowHidenTag.FollwShadow, true);
    }

    public void HiddenShadowView() => ControlShowHide?.Invoke(EntityShowHidenTag.FollwShadow, false);

    /// <summary>An existing mirror shadow is shown again; otherwise one is made.</summary>
    public void CreateMirrorShadowView(Transform? container, string modelPath)
    {
        // Only a definite yes reuses the shadow; a null result falls through to creation, which
        // here is not followed by a show request.
        if (CheckHasControllerShow?.Invoke(EntityShowHidenTag.MirrorShadow) == true)
        {
            ControlShowHide?.Invoke(EntityShowHidenTag.MirrorShadow, true);
            return;
        }
        ViewFactory.CreateViewAsync(ShadowTemplate, this, container, null, modelPath);
    }

    public void HiddenMirrorShadowView() => ControlShowHide?.Invoke(EntityShowHidenTag.MirrorShadow, false);
}
