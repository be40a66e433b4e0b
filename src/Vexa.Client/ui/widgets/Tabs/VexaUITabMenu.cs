using SGF;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// Turns the tabs below an element into one tab bar. A click reports the tab's index to the owner, who accepts the
/// change with <see cref="Check"/>; the click alone changes neither the look nor <see cref="CurrentIndex"/>.
/// </summary>
[TemplateComponent]
public sealed class VexaUITabMenu : Component
{
    /// <summary>The map whose menus hide their "Game" and "Battle" tabs and start at the first tab.</summary>
    public const int RestrictedMap = 10004;

    public Dictionary<int, VexaUITabItem> UITabItems { get; } = [];

    public int CurrentIndex { get; set; }

    private OnTabChange? onTabChange;

    /// <summary>Numbers the active tabs below the menu 1, 2, 3 … in child order.</summary>
    public void InitMenuByEditor()
    {
        int index = 1;
        foreach (var tab in Tabs())
        {
            tab.InitByEditor(index++);
        }
    }

    public int GetCount() => UITabItems.Count;

    public void Init(int index = 0, OnTabChange? tabChange = null)
    {
        bool restricted = GameManager.Instance.GetCurMapId() == RestrictedMap;
        onTabChange = tabChange;
        UITabItems.Clear();
        foreach (var tab in Tabs())
        {
            if (restricted && tab.SceneObject.Name is "Game" or "Battle")
            {
                tab.SceneObject.SetActive(false);
                continue;
            }
            tab.Init(OnClickButtonHandler);
            if (UITabItems.ContainsKey(tab.Index))
            {
                Debuger.LogError("存在相同的Tab Index " + SceneObject.Name + " /" + tab.SceneObject.Name + "  ");
                continue;
            }
            UITabItems[tab.Index] = tab;
        }
        int start = restricted ? 1 : index;
        OnSelected(start);
        CurrentIndex = start;
    }

    public void OnSelected(int Index)
    {
        foreach (var (key, tab) in UITabItems)
        {
            tab.OnSelected(key == Index);
        }
    }

    public void OnClickButtonHandler(int index)
    {
        if (index != CurrentIndex)
        {
            onTabChange?.Invoke(index);
        }
    }

    public void Check(int index)
    {
        CurrentIndex = index;
        OnSelected(index);
    }

    // The active tab items below the menu, in child order.
    private List<VexaUITabItem> Tabs()
    {
        var found = new List<VexaUITabItem>();
        Collect(Transform, found);
        return found;
    }

    private static void Collect(Transform parent, List<VexaUITabItem> found)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).SceneObject;
            if (!child.ActiveSelf)
            {
                continue;
            }
            if (child.GetComponent<VexaUITabItem>() is { } tab)
            {
                found.Add(tab);
            }
            Collect(child.Transform, found);
        }
    }
}
