using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.AtlasManager;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// One row of the auto-battle skill list in the battle settings: the skill's icon on its slot background, its
/// name, the ultimate-skill tag, and the toggle that says whether auto-battle may use the slot.
/// </summary>
[TemplateComponent]
public sealed class SettingSkillItem : Component
{
    public const int UltimateSkillType = 4;

    // Slots are listed in descending order of their ids: slot 7 first.
    private const int LastSlot = 7;

    public Image? SkillIcon;
    public Image? SkillBgIcon;
    public Label? SkillDes;
    public Label? SkillName;
    public Toggle? ToggleSelf;

    public SkillPosSetDataCell? SkillPosSetDataCell;
    public SkillInfo? FirstSkillInfo;
    public int m_posID = -1;
    public Action<bool, int>? ClickCB;

    private readonly Action<bool> _onValueChange;
    private int _fill;
    private bool _partsFound;

    public SettingSkillItem() => _onValueChange = OnValueChange;

    protected override void OnCreate()
    {
        FindParts();
        ToggleSelf?.OnValueChanged.AddListener(_onValueChange);
    }

    protected override void OnDestroy() => ToggleSelf?.OnValueChanged.RemoveListener(_onValueChange);

    public void Reset()
    {
        FindParts();
        ClickCB = null;
        SkillPosSetDataCell = null;
        m_posID = -1;
        // An image shows once its sprite has come, so a row never shows a blank square or an earlier skill's icon.
        SkillIcon?.SceneObject.SetActive(false);
        SkillBgIcon?.SceneObject.SetActive(false);
        if (SkillDes is not null)
        {
            SkillDes.Value = string.Empty;
            SkillDes.Transform.Parent?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Fills the row for a slot; a missing skill or row leaves it empty.</summary>
    public void SetSettingSkillItem(SkillInfo? skill, int posId, SkillPosSetDataCell? row, bool on, Action<bool, int>? callback)
    {
        Reset();
        ClickCB = callback;
        FirstSkillInfo = skill;
        int fill = ++_fill;
        if (skill is null || row is null)
        {
            return;
        }
        SkillPosSetDataCell = row;
        m_posID = posId;
        ToggleSelf?.SetIsOnWithoutNotify(on);
        SetSprite(SkillIcon, skill.GetSkillIconPath(), fill);
        SetSprite(SkillBgIcon, row.SkillBg ?? string.Empty, fill);
        if (SkillName is not null)
        {
            SkillName.Value = skill.GetSkillName();
        }
        if (SkillDes is not null)
        {
            SkillDes.Value = LanguageManager.Instance.GetLanguageByKey("UltimateSkill");
            SkillDes.Transform.Parent?.SceneObject.SetActive(row.SkillType == UltimateSkillType);
        }
        SceneObject.SetActive(true);
        Transform.SetSiblingIndex(LastSlot - row.ID);
    }

    public void OnValueChange(bool on)
    {
        if (FirstSkillInfo is not null && m_posID != -1)
        {
            ClickCB?.Invoke(on, m_posID);
        }
    }

    // Rows are copies of the page's template, and copies carry no references: the parts are found by name before
    // the copy is first filled or shown.
    private void FindParts()
    {
        if (_partsFound)
        {
            return;
        }
        _partsFound = true;
        SkillIcon ??= Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        SkillBgIcon ??= Transform.Find("Bg")?.SceneObject.GetComponent<Image>();
        SkillName ??= Transform.Find("Name")?.SceneObject.GetComponent<Label>();
        SkillDes ??= Transform.Find("Des/Text")?.SceneObject.GetComponent<Label>();
        ToggleSelf ??= SceneObject.GetComponent<Toggle>();
        if (ToggleSelf is not null)
        {
            ToggleSelf.Graphic ??= Transform.Find("Check")?.SceneObject.GetComponent<Image>();
        }
    }

    // Sprites of an earlier fill that arrive late are dropped. The row's layout gives each image its size: a
    // sprite's own size would spill the icon over the name.
    private void SetSprite(Image? image, string name, int fill)
    {
        if (image is null)
        {
            return;
        }
        AtlasManager.Instance.GetSpriteAsync(UniversalButton.SkillIconAtlas, name, sprite =>
        {
            if (sprite is null || fill != _fill || image.IsDestroyed)
            {
                return;
            }
            image.Sprite = sprite;
            image.SceneObject.SetActive(true);
        });
    }
}
