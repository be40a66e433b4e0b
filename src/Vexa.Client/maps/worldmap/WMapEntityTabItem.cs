/*
 * Drives one collapsible tab that serves either the mini map's entries or the world map areas of a
 * nation. An Init method comes first, since it binds the child objects and stores the callbacks
 * that SetMapShowEntitys later hands to the rows. Both overloads end in Fill, which reuses rows by
 * index and makes missing ones from ItemTemplate. A title press goes to the owner's callback,
 * while CheckTab does the expanding. Reset drops the content and callbacks but keeps the rows and
 * the binding for the next Init.
 */
using VexaProjectDef;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace VexaProject.Module;

/// <summary>A collapsible tab of a map side list: its title, arrows and rows, one row per entry, reused by position.</summary>
[TemplateComponent]
public sealed class WMapEntityTabItem : Component
{
    public SceneObject? Content;
    public Label? Title;
    public SceneObject? UpArrow;
    public SceneObject? DownArrow;
    public SceneObject? ItemTemplate;
    public MapShowTabType TabMapShowTabType;
    public MapNationType TabNationType;
    public List<WMapEntityItem> wMapEntityItems { get; } = [];
    public List<MapShowEntity> mapShowEntities { get; private set; } = [];
    public List<MapShowArea> mapShowAreaEntities { get; private set; } = [];
    public bool m_IsCheck;

    private Action<MapShowEntity>? m_ClickMapShowEntityItem;
    private Action<MapShowArea>? m_ClickMapShowAreaItem;
    private Action<WMapEntityTabItem>? m_ClickTabItem;
    private bool _bound;

    public void InitMiniMap(MapShowTabType tab, SceneObject? itemTemplate, Action<WMapEntityTabItem>? onTab, Action<MapShowEntity>? onEntry)
    {
        Bind();
        TabMapShowTabType = tab;
        ItemTemplate = itemTemplate;
        m_ClickTabItem = onTab;
        m_ClickMapShowEntityItem = onEntry;
        SetTitle(MapShowTabTitles.KeyOf(tab));
    }

    public void InitWorldMap(MapNationType nation, SceneObject? itemTemplate, Action<WMapEntityTabItem>? onTab, Action<MapShowArea>? onArea)
    {
        Bind();
        TabNationType = nation;
        ItemTemplate = itemTemplate;
        m_ClickTabItem = onTab;
        m_ClickMapShowAreaItem = onArea;
        SetTitle(MapShowTabTitles.KeyOf(nation));
    }

    /// <summary>Fills the rows with the entries; the tab shows only when there are some.</summary>
    public void SetMapShowEntitys(List<MapShowEntity> entries)
    {
        // Keeps the caller's list itself, not a copy; a later change to that list reaches the rows
        // only at the next fill.
        mapShowEntities = entries;
        Fill(entries.Count, (row, i) => row.SetMapShowEntity(i < entries.Count ? entries[i] : null, m_ClickMapShowEntityItem));
    }

    public void SetMapShowEntitys(List<MapShowArea> areas)
    {
        mapShowAreaEntities = areas;
        Fill(areas.Count, (row, i) => row.SetMapShowEntity(i < areas.Count ? areas[i] : null, m_ClickMapShowAreaItem));
    }

    public void CheckTab(bool expanded)
    {
        // m_IsCheck starts false, so collapsing a tab that was never expanded touches neither the
        // arrows nor Content.
        if (expanded == m_IsCheck)
        {
            return;
        }

        m_IsCheck = expanded;
        UpArrow?.SetActive(expanded);
        DownArrow?.SetActive(!expanded);
        Content?.SetActive(expanded);
    }

    /// <summary>Collapses the tab and releases its rows.</summary>
    public void HideItem()
    {
        // Released rows stay in the list, where the next Fill finds them by index.
        foreach (var row in wMapEntityItems)
        {
            row.Release();
        }

        CheckTab(false);
        SceneObject.SetActive(false);
    }

    public void Reset()
    {
        TabMapShowTabType = MapShowTabType.None;
        TabNationType = MapNationType.None;
        // New lists replace the old ones, because clearing those would empty lists the caller
        // passed in.
        mapShowEntities = [];
        mapShowAreaEntities = [];
        m_ClickMapShowEntityItem = null;
        m_ClickMapShowAreaItem = null;
        m_ClickTabItem = null;
        CheckTab(false);
        HideItem();
    }

    public void Release() => Reset();

    /// <summary>The title's press: toggles a tab that lists something.</summary>
    public void OnClickTitle()
    {
        // After Reset both types are None, so a press is ignored until an Init method sets one.
        if (TabMapShowTabType != MapShowTabType.None || TabNationType != MapNationType.None)
        {
            m_ClickTabItem?.Invoke(this);
        }
    }

    private void Fill(int count, Action<WMapEntityItem, int> set)
    {
        SceneObject.SetActive(count > 0);
        // Runs past count to the last existing row, so that surplus rows are set too: with 5 rows
        // and 3 entries, indexes 3 and 4 get null. With 2 rows and 4 entries, indexes 2 and 3 are
        // made first.
        for (var i = 0; i < Math.Max(count, wMapEntityItems.Count); i++)
        {
            if (i >= wMapEntityItems.Count)
            {
                if (MakeRow() is not { } made)
                {
                    return;
                }

                wMapEntityItems.Add(made);
            }

            set(wMapEntityItems[i], i);
        }
    }

    private WMapEntityItem? MakeRow()
    {
        if (ItemTemplate is null || Content is null)
        {
            return null;
        }

        var copy = SceneObject.Instantiate(ItemTemplate, Content.Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        return copy.GetComponent<WMapEntityItem>() ?? copy.AddComponent<WMapEntityItem>();
    }

    private void SetTitle(string key)
    {
        if (Title is not null)
        {
            Title.Value = key.Length == 0 ? string.Empty : LanguageManager.Instance.GetLanguageByKey(key);
        }
    }

    private void Bind()
    {
        // Binds once per component, as a second pass would add OnClickTitle to the button again
        // and one press would call the owner twice.
        if (_bound)
        {
            return;
        }

        _bound = true;
        // A reference that is already set is kept; the children are searched only for those still
        // null.
        Content ??= Transform.Find("List")?.SceneObject;
        Title ??= Transform.Find("Title/Text")?.SceneObject.GetComponent<Label>();
        UpArrow ??= Transform.Find("Title/UpArrow")?.SceneObject;
        DownArrow ??= Transform.Find("Title/DownArrow")?.SceneObject;
        Transform.Find("Title")?.SceneObject.GetComponent<Button>()?.OnClick.AddListener(OnClickTitle);
    }
}
