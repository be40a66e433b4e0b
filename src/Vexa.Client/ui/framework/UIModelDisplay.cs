using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// Role models in the UI 3D world: placed in front of the UI, behind it or on the raw-render root with a role display
/// that plays their animations; the card-draw presentation with its endless two-animation loop; a background model;
/// the raw-camera mode. The roots of the UI 3D world are looked up again after a scene load or once destroyed, so a
/// new scene's roots are used rather than the old scene's.
/// </summary>
internal sealed class UIModelDisplay
{
    private Transform? _front;
    private Transform? _back;
    private Transform? _raw;
    private TweenBase? tw1;
    private TweenBase? tw2;
    private TweenBase? tw3;

    public Transform? UI3DFront => Live(ref _front, () => UI3DWorld.UI_3D_Front?.Transform);

    public Transform? UI3DBack => Live(ref _back, () => UI3DWorld.UI_3D_Back?.Transform);

    public Transform? UIRaw => Live(ref _raw, () => UI3DWorld.UIRawRoot?.Transform);

    /// <summary>Forgets the cached roots, as after a scene load.</summary>
    public void ForgetWorldRoots()
    {
        _front = null;
        _back = null;
        _raw = null;
        UI3DWorld.Root = null;
        UI3DWorld.UI_3D_Front = null;
        UI3DWorld.UI_3D_Back = null;
        UI3DWorld.UIRawRoot = null;
    }

    public void SetModel2UI2(SceneObject? model, AvatarDataCell? avatar, ThreeDModelPos threeDModelPos, Vector3 scale, Vector3 WorleRotate,
        Vector3 localRotate, Vector3 localPos, string animName, bool isHighModel, E_LayerType layer)
    {
        switch (threeDModelPos)
        {
            case ThreeDModelPos.Raw:
                Hang(model, UIRaw, UI3DWorld.UIRawRoot, WorleRotate);
                break;
            case ThreeDModelPos.Back:
                Hang(model, UI3DBack, UI3DWorld.Root, WorleRotate);
                break;
            case ThreeDModelPos.Front:
                Hang(model, UI3DFront, UI3DWorld.Root, WorleRotate);
                break;
            default:
                if (model is not null && EntityRoot.Instance.RemoveRoot is { IsDestroyed: false } pool)
                {
                    model.Transform.SetParent(pool.Transform, keepWorld: false);
                }
                break;
        }
        if (model is null)
        {
            return;
        }

        model.Transform.LocalScale = scale;
        model.Transform.LocalEulerAngles = localRotate;
        model.Transform.LocalPosition = localPos;
        Display(model)?.InitData(avatar, string.IsNullOrEmpty(animName) ? "Idle_01" : animName, layer.ToString(), isHighModel, null);
    }

    public void SetModel2UIDefault() => UI3DWorld.Root?.GetComponent<UI3DWorld>()?.Clear();

    /// <summary>
    /// The card draw: the enter animation (when the avatar has it, else <paramref name="animName"/>) plays once, then
    /// <paramref name="animName2"/> for <paramref name="time2"/> seconds and <paramref name="animName"/> for the first
    /// animation's length, over and over, until <see cref="CloseDrawCardModel"/> or the model's destruction.
    /// </summary>
    public void SetDrawCardModel(SceneObject model, int avatarID, string animName, string animName2, string animEnter, float time2, bool isHighModel)
    {
        AvatarDataCell? avatar = LocalDataManager.Instance.GetAvatarDataCell(avatarID);
        CloseDrawCardModel();
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalPosition = Vector3.Zero;

        string enterPath = (avatar?.AnimsPath + "/" + animEnter).Replace("Assets/Res/", string.Empty, StringComparison.Ordinal).Replace(".anim", string.Empty, StringComparison.Ordinal);
        string first = ResourceFormalManager.Instance.GetRecursionLoadAssetPath(enterPath, E_AssetType.Animation).Length > 0 ? animEnter : animName;
        Display(model)?.InitData(avatar, first, E_LayerType.Entity.ToString(), isHighModel, t1 =>
            tw1 = After(t1, () => IfAlive(model, () => SetDrawCardModelAni2(model, animName, animName2, t1, time2))));
    }

    public void SetDrawCardModelAni2(SceneObject model, string a1, string a2, float t1, float t2)
    {
        Display(model)?.PlayIAnimImmediateAsync(a2);
        tw3 = After(t2, () => IfAlive(model, () => SetDrawCardModelAni1(model, a1, a2, t1, t2)));
    }

    public void SetDrawCardModelAni1(SceneObject model, string a1, string a2, float t1, float t2)
    {
        Display(model)?.PlayIAnimImmediateAsync(a1);
        tw2 = After(t1, () => IfAlive(model, () => SetDrawCardModelAni2(model, a1, a2, t1, t2)));
    }

    public void CloseDrawCardModel()
    {
        tw1?.Kill();
        tw2?.Kill();
        tw3?.Kill();
        tw1 = tw2 = tw3 = null;
    }

    public void SetBgModel(SceneObject? model, Vector3 pos, Vector3 rot, Vector3 scale)
    {
        Hang(model, UIRaw, UI3DWorld.UIRawRoot, Vector3.Zero);
        if (model is null)
        {
            return;
        }
        model.Transform.LocalScale = scale;
        model.Transform.LocalEulerAngles = rot;
        model.Transform.LocalPosition = pos;
    }

    /// <summary>
    /// The raw-camera mode of full-screen model views: the scene fog off while it shows, the camera service's raw
    /// camera on or off, and the map's character lighting off while it shows.
    /// </summary>
    public void SetRawCamrea(bool isShow)
    {
        GameManager.Instance.SetUIFog(isShow);
        CameraManager.Instance.SetRawCamrea(isShow);
        if (GameManager.Instance.MapRootHelper?.charAdditionLightController is { IsDestroyed: false } light)
        {
            light.Enabled = !isShow;
        }
    }

    private static void Hang(SceneObject? model, Transform? under, SceneObject? turned, Vector3 rotation)
    {
        if (model is null || under is null)
        {
            return;
        }
        model.Transform.SetParent(under, keepWorld: false);
        if (turned is not null)
        {
            turned.Transform.LocalEulerAngles = rotation;
        }
    }

    /// <summary>The role preview on a model object, added when missing; the start-up plugs it in. Until then models show without one.</summary>
    public static Func<SceneObject, IRolePreviewDisplay?> PreviewOf { get; set; } = _ => null;

    private static IRolePreviewDisplay? Display(SceneObject model) => PreviewOf(model);

    // A timer of the tweening facility on real time.
    private static TweenBase After(float seconds, Action action) =>
        Sequence.Create().AppendInterval(seconds).AppendCallback(action).SetUpdate(TweenUpdateType.Unscaled);

    private static void IfAlive(SceneObject model, Action action)
    {
        if (!model.IsDestroyed)
        {
            action();
        }
    }

    private static Transform? Live(ref Transform? cache, Func<Transform?> find) =>
        cache is not null && !cache.SceneObject.IsDestroyed ? cache : cache = find();
}
