/*
 * Turns flag words, notice messages and calls from the UI into switches on the render pipeline,
 * the UI manager and the scenes manager. ChangeSceneFlag decodes a bit word itself, while
 * OnInsFlagNtf reads ready-made fields of its message, and each remembers its last word in its own
 * property. Both set fog through SetFog, as SetUIFog does, so IsOpenFog holds the last fog value
 * sent from here. Camera rotation is separate: it needs the configuration's consent and the
 * player's together.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.User;

namespace Vexa.Client.World;

/// <summary>
/// The world's presentation switches: screen fog (kept so a full-screen UI can switch it off and restore it),
/// super-resolution, screen UI effects, the map's lighting-and-fog sets, the inner or outer world, the boss camera
/// effect and whether the player may rotate the camera.
/// </summary>
internal sealed class WorldFlags(GameManager world) : IWorldFlags
{
    private const string GlobalEffect3 = "ScreenUIEffects/FX_XinSC_Global3";
    private const string GlobalEffect4 = "ScreenUIEffects/FX_XinSC_Global4";
    private const string DreamEffect = "ScreenUIEffects/Dream";
    private const int DreamEffectId = 2;

    public bool IsOpenFog { get; private set; }
    public bool IsOpenFogOld { get; private set; }
    public uint oldSceneFlag { get; private set; }
    public uint oldFlag { get; private set; }
    public bool CfgIsCanRotateCamera { get; private set; } = true;
    public bool SettingIsCanRotateCamera { get; set; } = true;

    public void SetFog(bool b)
    {
        IsOpenFog = b;
        UniRenderPipline.Instance.SetFogRenderPassFeature(b);
    }

    public void SetUIFog(bool isOpenUI)
    {
        if (isOpenUI)
        {
            // The save must come first, because SetFog(false) overwrites IsOpenFog and the value
            // to restore on closing would be lost.
            IsOpenFogOld = IsOpenFog;
            SetFog(false);
        }
        else
        {
            SetFog(IsOpenFogOld);
        }
    }

    public void SetSGSR(bool b) => UniRenderPipline.Instance.SetSGSRRenderPassFeature(b);

    public void SetBattleCameraEffect(bool b, string? path)
    {
        if (world.GetGameCamera() is { } camera)
        {
            UniRenderPipline.Instance.SetCameraEffect(b, camera.Transform, path);
        }
    }

    public void ChangeSceneFlag(uint newSceneFlag)
    {
        Debuger.Internal_Log("old:  " + Binary(oldSceneFlag) + " new:" + Binary(newSceneFlag));
        // Fog is touched only when bit 1 differs from the last word, so an unchanged bit leaves a
        // fog state set by another path alone; the effects below are sent again on every call.
        if (Bit(oldSceneFlag, 1) != Bit(newSceneFlag, 1))
        {
            SetFog(Bit(newSceneFlag, 1));
        }

        var ui = UIManager.Instance;
        ui.SetScreenUIEffect(GlobalEffect3, Bit(newSceneFlag, 2));
        ui.SetScreenUIEffect(DreamEffect, Bit(newSceneFlag, 3));
        var (set, on) = LightSet(newSceneFlag);
        VexaScenesManager.Instance.SwitchFogAndCloud(set, on);
        ui.SetScreenUIEffect(GlobalEffect4, Bit(newSceneFlag, 8));
        oldSceneFlag = newSceneFlag;
    }

    public void SetScreenUIEffect(int effectId, int kg)
    {
        if (effectId == DreamEffectId)
        {
            UIManager.Instance.SetScreenUIEffect(DreamEffect, kg == 1);
        }
    }

    public void OnInsFlagNtf(InsFlagNtf? message)
    {
        if (message is null)
        {
            return;
        }

        var flag = message.Flag;
        Debuger.Internal_Log("old:  " + Binary(oldFlag) + " new:" + Binary(flag));
        SetFog(message.FogOn);
        var scenes = VexaScenesManager.Instance;
        // The switch takes no target world, so it is called only when the shown world differs from
        // the wanted one.
        if (message.InnerWorldShown != scenes.CurrentInnerTag)
        {
            scenes.SwitchInnerOuterWorld();
        }

        UIManager.Instance.SetScreenUIEffect(DreamEffect, message.DreamShown);
        oldFlag = flag;
    }

    public bool GetIsCanRotateCamera() => CfgIsCanRotateCamera && SettingIsCanRotateCamera;

    public void SetCfgRotateCameraState(bool isCan)
    {
        CfgIsCanRotateCamera = isCan;
        // Either refusal is enough to stop rotation; when both switches agree, nothing is started
        // here and callers learn it from GetIsCanRotateCamera.
        if (!isCan || !SettingIsCanRotateCamera)
        {
            CameraManager.Instance.CloseCameraRotate();
        }
    }

    /// <summary>The player's setting, saved per role; <paramref name="isCache"/> has no effect.</summary>
    public void SetRotateCameraState(bool isCan, bool isCache)
    {
        SettingIsCanRotateCamera = isCan;
        var roleId = UserManager.Instance.MainUserData?.playerRoleId ?? 0;
        // The role id is part of the key, so role 42 saves under "Setting_Camera42"; without main
        // user data the id is 0.
        SaveManager.Instance.Save(string.Format(CultureInfo.InvariantCulture, "{0}{1}", "Setting_Camera", roleId), isCan, "Setting", "data");
    }

    /// <summary>Set 4 (bit 7), 3 (bit 6), 2 (bit 5) or 1 (bit 4), switched on; none of them: switched off.</summary>
    private static (int Set, bool On) LightSet(uint flag)
    {
        // The highest bit wins when several are set: 0xA0 has bits 7 and 5 and gives set 4, never
        // set 2.
        if (Bit(flag, 7))
        {
            return (4, true);
        }

        if (Bit(flag, 6))
        {
            return (3, true);
        }

        if (Bit(flag, 5))
        {
            return (2, true);
        }

        if (Bit(flag, 4))
        {
            return (1, true);
        }

        return (5, false);
    }

    /// <summary>
    /// Bits count from 0 at the low end, so bit 3 tests the mask 8.
    /// </summary>
    private static bool Bit(uint word, int bit) => (word & (1u << bit)) != 0;

    private static string Binary(uint word) => Convert.ToString(word, 2);
}
