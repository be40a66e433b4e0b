using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Resources;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.DevTools;

/// <summary>
/// The GM panel's avatar-icon sub-panel: one item per avatar row with its head pictures, and a preview of the
/// selected avatar's high-detail and normal models drawn into the shared preview texture. The items are rebuilt and
/// two display models taken from their pool each time the panel shows; both go back when it hides.
/// </summary>
[TemplateComponent]
public sealed class GMHeadPanel : Component
{
    public const string IdleAnimation = "idle_01";

    public static readonly Vector3 HighModelPosition = new(-1.1f, 0f, 1.5f);
    public static readonly Vector3 ModelPosition = new(-0.25f, 0f, 1.5f);

    // Display models asked for before the last hide come back to a panel that no longer wants them.
    private int _showing;

    public GMHeadItem? selectItem;
    public GMHeadItem? gmHeadItemCopy;
    public Transform? content;
    public RawImage? rawImage;
    public SceneObject? roleOb1;
    public SceneObject? roleOb2;

    protected override void OnEnable() => Init();

    protected override void OnDisable() => Release();

    /// <summary>Takes the two display models, rebuilds the items from the avatar table and shows the preview texture.</summary>
    public void Init()
    {
        int showing = ++_showing;
        LoadModelRoot(showing);
        if (content is not null)
        {
            for (int i = content.ChildCount - 1; i >= 0; i--)
            {
                SceneObject.DestroyImmediate(content.GetChild(i).SceneObject);
            }
        }
        foreach (var (key, row) in LocalDataManager.Instance.M_AvatarData?.StaticAvatarDatas ?? [])
        {
            if (row is not null)
            {
                CreateHeadItem(row, key);
            }
        }
        if (rawImage is not null)
        {
            rawImage.RenderTexture = ResourceFormalManager.Instance.RenderTexture;
        }
    }

    public void LoadModelRoot() => LoadModelRoot(_showing);

    public GMHeadItem? CreateHeadItem(AvatarDataCell row, int key)
    {
        if (gmHeadItemCopy is null || content is null)
        {
            return null;
        }
        var item = SceneObject.Instantiate(gmHeadItemCopy.SceneObject, content).GetComponent<GMHeadItem>()!;
        item.SceneObject.SetActive(true);
        item.Init(row, key);
        item.ActionOnToggleSelect = OnToggleSelect;
        return item;
    }

    /// <summary>
    /// One selection at a time: switching an item on first switches the selected one off; switching the selected
    /// item off clears the selection; switching off any other item changes nothing.
    /// </summary>
    public void OnToggleSelect(GMHeadItem item, bool on)
    {
        if (on)
        {
            if (selectItem is { } previous && previous != item)
            {
                if (previous.SelectToggle is { } toggle)
                {
                    toggle.IsOn = false;
                }
            }
            selectItem = item;
        }
        else if (selectItem == item)
        {
            selectItem = null;
        }
        else
        {
            return;
        }
        RefreshModel(selectItem);
    }

    /// <summary>Shows the item's models in the preview, or hides them and the preview camera without one.</summary>
    public void RefreshModel(GMHeadItem? item)
    {
        if (item?.avatarDataCfg is not { } row)
        {
            UIManager.Instance.SetRawCamrea(false);
            roleOb1?.SetActive(false);
            roleOb2?.SetActive(false);
            return;
        }
        bool high = SetHighModel(row);
        bool normal = SetModel(row);
        if (!high)
        {
            roleOb1?.SetActive(false);
        }
        if (!normal)
        {
            roleOb2?.SetActive(false);
        }
        if (rawImage is not null)
        {
            rawImage.RenderTexture = ResourceFormalManager.Instance.RenderTexture;
        }
        UIManager.Instance.SetRawCamrea(high || normal);
    }

    public bool SetHighModel(AvatarDataCell row) =>
        ShowIfModel(roleOb1, row, row.HighModelId, HighModelPosition, true);

    public bool SetModel(AvatarDataCell row) =>
        ShowIfModel(roleOb2, row, row.ModelId, ModelPosition, false);

    public void ShowModel(SceneObject display, AvatarDataCell row, Vector3 localPosition, bool isHighModel)
    {
        UIManager.Instance.SetModel2UI2(display, row, ThreeDModelPos.Raw, Vector3.One, Vector3.Zero, Vector3.Zero, localPosition,
            IdleAnimation, isHighModel, E_LayerType.ThreeDUIMessage);
        display.SetActive(true);
    }

    private bool ShowIfModel(SceneObject? display, AvatarDataCell row, int modelId, Vector3 localPosition, bool isHighModel)
    {
        if (display is not { IsDestroyed: false } || LocalDataManager.Instance.GetModelDataCell(modelId) is null)
        {
            return false;
        }
        ShowModel(display, row, localPosition, isHighModel);
        return true;
    }

    private void LoadModelRoot(int showing)
    {
        ResourceFormalManager.Instance.PopSceneObject(UIDef.DisplayModelPath, model => Keep(showing, model, m => roleOb1 = m));
        ResourceFormalManager.Instance.PopSceneObject(UIDef.DisplayModelPath, model => Keep(showing, model, m => roleOb2 = m));
    }

    private void Keep(int showing, SceneObject? model, Action<SceneObject> store)
    {
        if (model is null)
        {
            return;
        }
        if (showing != _showing || IsDestroyed)
        {
            Return(model);
            return;
        }
        store(model);
    }

    /// <summary>Gives both display models back, clears the fields and switches the preview camera off.</summary>
    private void Release()
    {
        _showing++;
        Return(roleOb1);
        Return(roleOb2);
        roleOb1 = null;
        roleOb2 = null;
        selectItem = null;
        UIManager.Instance.SetRawCamrea(false);
    }

    private static void Return(SceneObject? model)
    {
        if (model is { IsDestroyed: false })
        {
            ResourceFormalManager.Instance.PushSceneObject(UIDef.DisplayModelPath, model, SceneObjectPoolType.ActiveType);
        }
    }
}
