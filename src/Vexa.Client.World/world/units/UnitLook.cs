using System.Globalization;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// A unit's look by avatar id: its avatar and model rows, its model scale and sound bank, the switch of its view's
/// model when the id changes, and the follow and mirror shadows made from its model.
/// </summary>
internal sealed class UnitLook
{
    public const string ShadowTemplate = "Roles/Template/Character_Model_Shadow";

    private readonly NPCEntityBase _unit;

    /// <param name="unit">the unit whose rows and show data change</param>
    public UnitLook(NPCEntityBase unit) => _unit = unit;

    /// <summary>Reloads the avatar and model rows and the sound bank; the view swaps the model only when the id changed.</summary>
    public void RefreshAvatarID(int avatarID, bool resetModel)
    {
        var unit = _unit;
        var sound = SoundManager.Instance;
        if (unit.avatarDataCell is { } old && !string.IsNullOrEmpty(old.SoundBank))
        {
            sound.UnLoadBank(old.SoundBank);
        }

        var show = unit.m_data ??= new VitalSignViewShowData();
        var previous = show.id;
        show.id = avatarID;
        var rows = LocalDataManager.Instance;
        unit.avatarDataCell = rows.GetAvatarDataCell(avatarID);
        if (unit.avatarDataCell is { } avatar)
        {
            unit.modelDataCell = rows.GetModelDataCell(avatar.ModelId);
            unit.ModleScale = avatar.ModelScaling / 100f;
            show.size = avatar.ModelScaling;
            sound.LoadBank(avatar.SoundBank);
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create() avatarId={1},avatarDataCell=null  err!!!", unit.TagFlag, avatarID));
        }
        if (unit.modelDataCell is { } model)
        {
            show.name = model.Desc ?? string.Empty;
        }
        else
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} Create [{1}] EnityId=>{2},AOIindexValue={3},APpearanceID={4},modelDataCell=null",
                unit.TagFlag, unit.EntityType, unit.EntityId, unit.ConfigIndex, avatarID));
        }

        if (avatarID != previous)
        {
            unit.ActionOnSwitchModel?.Invoke(avatarID, resetModel);
        }
    }

    /// <summary>A follow shadow is made only when the view has none; it is shown either way.</summary>
    public void CreateShadowView(Transform? container, string modelPath)
    {
        if (_unit.CheckHasControllerShow?.Invoke(EntityShowHidenTag.FollwShadow) != true)
        {
            ViewFactory.CreateViewAsync(ShadowTemplate, _unit, container, null, modelPath);
        }

        _unit.ControlShowHide?.Invoke(EntityShowHidenTag.FollwShadow, true);
    }

    /// <summary>An existing mirror shadow is shown again; otherwise one is made.</summary>
    public void CreateMirrorShadowView(Transform? container, string modelPath)
    {
        if (_unit.CheckHasControllerShow?.Invoke(EntityShowHidenTag.MirrorShadow) == true)
        {
            _unit.ControlShowHide?.Invoke(EntityShowHidenTag.MirrorShadow, true);
            return;
        }
        ViewFactory.CreateViewAsync(ShadowTemplate, _unit, container, null, modelPath);
    }
}
