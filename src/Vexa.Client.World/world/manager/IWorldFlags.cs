using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Services;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The fog, render, screen-effect and camera-rotation flags of the world. Built by the game; the world manager hands its work to it.</summary>
internal interface IWorldFlags
{
    bool IsOpenFog { get; }

    bool IsOpenFogOld { get; }

    uint oldSceneFlag { get; }

    uint oldFlag { get; }

    bool CfgIsCanRotateCamera { get; }

    bool SettingIsCanRotateCamera { get; set; }

    void SetFog(bool b);

    void SetUIFog(bool isOpenUI);

    void SetSGSR(bool b);

    void SetBattleCameraEffect(bool b, string? path);

    void ChangeSceneFlag(uint newSceneFlag);

    void SetScreenUIEffect(int effectId, int kg);

    void OnInsFlagNtf(InsFlagNtf? message);

    bool GetIsCanRotateCamera();

    void SetCfgRotateCameraState(bool isCan);

    void SetRotateCameraState(bool isCan, bool isCache);
}
