/*
 * Unfolding is driven by the toggle. OnCreate finds the parts and leaves the group folded,
 * InitDatas hands over the rows and the label, and onValueChanged shows the content and calls
 * InitGMItems when it opens. The owner must set ActionOnSelectGM and call InitDatas before the
 * first opening, because the command items take the callback and their rows only when they are
 * made.
 */
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.DevTools;

/// <summary>
/// One group of the GM panel: a toggle with the group's label that unfolds the group's commands, made the first
/// time it opens; opening a group selects its first command.
/// </summary>
[TemplateComponent]
public sealed class GMTagItem : Component
{
    public const string ToggleName = "Toggle";
    public const string TagTextPath = "Toggle/TagText";
    public const string ContentName = "Content";
    public const string ItemCopyName = "GMItem";

    public static readonly IReadOnlyDictionary<int, string> Labels = new Dictionary<int, string>
    {
        [1] = "战斗", [2] = "关卡", [3] = "系统", [4] = "数值", [5] = "活动", [6] = "显示", [7] = "自输入",
    };

    public Transform? content;
    public Label? tagText;
    public Toggle? toggle;
    public GMItem? gmItemCopy;
    public List<GMDataCell> gMDataCells = [];
    public Action<GMDataCell>? ActionOnSelectGM;
    public Dictionary<int, string> tagTextDesc = [];

    // A copy made from the template does not carry the template's references, so the parts are found by name.
    protected override void OnCreate()
    {
        toggle ??= Transform.Find(ToggleName)?.SceneObject.GetComponent<Toggle>();
        tagText ??= Transform.Find(TagTextPath)?.SceneObject.GetComponent<Label>();
        content ??= Transform.Find(ContentName);
        gmItemCopy ??= Transform.Find(ItemCopyName)?.SceneObject.GetComponent<GMItem>();
        if (toggle is not null)
        {
            toggle.OnValueChanged.AddListener(onValueChanged);
            toggle.IsOn = false;
        }
        content?.SceneObject.SetActive(false);
        tagTextDesc = new Dictionary<int, string>(Labels);
    }

    protected override void OnDestroy() => toggle?.OnValueChanged.RemoveListener(onValueChanged);

    public void InitDatas(int tag, List<GMDataCell> rows)
    {
        gMDataCells = rows;
        // A tag without a label keeps the text that the template already shows.
        if (tagText is not null && tagTextDesc.TryGetValue(tag, out string? label))
        {
            tagText.Value = label;
        }
    }

    public void onValueChanged(bool on)
    {
        content?.SceneObject.SetActive(on);
        if (on)
        {
            InitGMItems();
        }
        // Comes after the content was switched and filled, so the layout is computed from the
        // group's new state, folded or unfolded.
        if (SceneObject.GetComponent<RectTransform>() is { } area)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(area);
        }
    }

    public void InitGMItems()
    {
        if (content is null)
        {
            return;
        }
        // The child count serves as the "already made" mark, so rows given after the first filling
        // do not show. A group without rows stays at zero and selects nothing.
        if (content.ChildCount == 0 && gmItemCopy is not null)
        {
            foreach (var row in gMDataCells)
            {
                var item = SceneObject.Instantiate(gmItemCopy.SceneObject, content).GetComponent<GMItem>()!;
                item.SceneObject.SetActive(true);
                item.ActionOnGmSelect = ActionOnSelectGM;
                item.Init(row);
            }
        }
        // Runs at every opening, not just the first, so reopening a group moves the selection back
        // to its first row.
        if (content.ChildCount > 0 && content.GetChild(0).SceneObject.GetComponent<GMItem>() is { gMDataCell: { } first } firstItem)
        {
            firstItem.ActionOnGmSelect?.Invoke(first);
        }
    }
}
