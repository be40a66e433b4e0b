using SGF;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.DevTools;

/// <summary>
/// One row of the avatar table in the GM panel's avatar-icon list: its key, its half-length drawing and three head
/// sizes, and a toggle that selects it for the model preview.
/// </summary>
[TemplateComponent]
public sealed class GMHeadItem : Component
{
    public const int NoRow = -1;
    public const string MissingDrawingFormat = "头像表中 ID: {0} 不存在 路径: {1}";
    public const string MissingHeadFormat = "头像表中 ID: {0} 不存在 头像: {1}";
    public const string HeadIDName = "HeadID";
    public const string DescName = "Desc";

    /// <summary>The four pictures' objects, in the order of <see cref="HeadImages"/>.</summary>
    public static readonly string[] PictureNames = ["HalfDrawing", "MaxHead", "MiddleHead", "MinHead"];

    public Label? HeadIDText;
    public Label? DescText;
    public Toggle? SelectToggle;

    /// <summary>Half-length drawing, large, middle and small head.</summary>
    public List<Image> HeadImages = [];

    public AvatarDataCell? avatarDataCfg;
    public ModelHeadDataCell? headDataCfg;
    public ModelDataCell? highModelDataCfg;
    public ModelDataCell? modelDataCfg;
    public Action<GMHeadItem, bool>? ActionOnToggleSelect;

    /// <summary>The callback of the last head-sprite request, until it is answered.</summary>
    public Action<Sprite?>? loadRoleIcon;

    // A copy made from the template does not carry the template's references, so the parts are found by name.
    protected override void OnCreate()
    {
        HeadIDText ??= Transform.Find(HeadIDName)?.SceneObject.GetComponent<Label>();
        DescText ??= Transform.Find(DescName)?.SceneObject.GetComponent<Label>();
        SelectToggle ??= SceneObject.GetComponent<Toggle>();
        if (HeadImages.Count == 0)
        {
            foreach (string name in PictureNames)
            {
                if (Transform.Find(name)?.SceneObject.GetComponent<Image>() is { } picture)
                {
                    HeadImages.Add(picture);
                }
            }
        }
        SelectToggle?.OnValueChanged.AddListener(OnToggleSelect);
    }

    protected override void OnDestroy() => SelectToggle?.OnValueChanged.RemoveListener(OnToggleSelect);

    /// <summary>Shows the row's key and looks up its model and head rows; its pictures load in the background.</summary>
    public void Init(AvatarDataCell row, int key)
    {
        avatarDataCfg = row;
        if (HeadIDText is not null)
        {
            HeadIDText.Value = key.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var tables = LocalDataManager.Instance;
        modelDataCfg = row.ModelId != NoRow ? tables.GetModelDataCell(row.ModelId) : null;
        highModelDataCfg = row.HighModelId != NoRow ? tables.GetModelDataCell(row.HighModelId) : null;
        headDataCfg = row.HeadID != NoRow ? tables.GetModelHeadDataCell(row.HeadID) : null;
        RefreshHeadIcons();
    }

    public void RefreshHeadIcons()
    {
        if (headDataCfg is not { } head)
        {
            return;
        }
        RefreshSprite(Picture(0), head.HalfDrawing ?? string.Empty);
        RefreshHeadIcon(Picture(1), head.HeadAtlasName ?? string.Empty, head.MaxHead ?? string.Empty);
        RefreshHeadIcon(Picture(2), head.HeadAtlasName ?? string.Empty, head.MiddleHead ?? string.Empty);
        RefreshHeadIcon(Picture(3), head.HeadAtlasName ?? string.Empty, head.MinHead ?? string.Empty);
    }

    /// <summary>A picture from a sprite file; an empty path loads nothing.</summary>
    public void RefreshSprite(Image? picture, string path)
    {
        if (path.Length == 0)
        {
            return;
        }
        int headId = avatarDataCfg?.HeadID ?? NoRow;
        ResourceFormalManager.Instance.LoadSpriteAsync(path, sprite => Show(picture, sprite, MissingDrawingFormat, headId, path));
    }

    /// <summary>A picture from a sprite of an atlas; an empty sprite name loads nothing.</summary>
    public void RefreshHeadIcon(Image? picture, string atlas, string spriteName)
    {
        if (spriteName.Length == 0)
        {
            return;
        }
        int headId = avatarDataCfg?.HeadID ?? NoRow;
        Action<Sprite?> load = null!;
        load = sprite =>
        {
            if (loadRoleIcon == load)
            {
                loadRoleIcon = null;
            }
            Show(picture, sprite, MissingHeadFormat, headId, spriteName);
        };
        loadRoleIcon = load;
        AtlasManager.Instance.GetSpriteAsync(atlas, spriteName, load);
    }

    /// <summary>The item's toggle: tells the panel about the change.</summary>
    public void OnToggleSelect(bool on) => ActionOnToggleSelect?.Invoke(this, on);

    private Image? Picture(int index) => index < HeadImages.Count ? HeadImages[index] : null;

    private void Show(Image? picture, Sprite? sprite, string missingFormat, int headId, string name)
    {
        if (sprite is null)
        {
            Debuger.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, missingFormat, headId, name));
            return;
        }
        if (picture is { IsDestroyed: false })
        {
            picture.Sprite = sprite;
        }
    }
}
