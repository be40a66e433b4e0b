/*
 * Builds and refreshes counters in two steps that may finish in either order: Init binds a given
 * root or loads the layout, and InitBar supplies the item ids. Whichever comes second leads to
 * Build, with IsCreareBar remembering ids that arrived before the layout. Build clones the hidden
 * CurrencyItem once per id into CurrencyList, and a refresh then walks that map, whether it came
 * from an attribute change or from the event. OnListener and OffListener pair up around the time
 * the bar follows changes, and OnRelease ends the counters.
 */
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// A strip of currency and item counters that a window embeds: built from a list of item ids once its layout is
/// bound, refreshed whenever one of the main player's currencies changes or the refresh event is raised.
/// </summary>
public sealed class CurrencyBar
{
    public const string LayoutPath = "Bag/CurrencyBar";
    /// <summary>
    /// Registering and unregistering both walk this array, so a name added here is covered by both.
    /// </summary>
    private static readonly string[] CurrencyAttributes = ["Silver", "Coin", "ChargeDiamond", "BindDiamond", "CollectEnergy"];

    public string Path = string.Empty;
    public Transform? Parent;
    public SceneObject? Root;
    public Animator? mAimator;
    public JButton? MoreBtn;
    public SceneObject? CurrencyItem;
    public Transform? mGridTrans;
    public readonly Dictionary<long, CurrencyBarItem> CurrencyList = [];
    public bool IsCreareBar;
    public List<long> m_Coins = [];

    private readonly Action<bool> _freshBar;
    private readonly OnAttributeSyncDelegate _refeshBar;
    /// <summary>
    /// The data object the attributes were registered on, kept so that OffListener unregisters from
    /// that same object even if the main player's data has been replaced since.
    /// </summary>
    private EntityBaseData? _listened;

    public CurrencyBar()
    {
        _freshBar = FreshBar;
        _refeshBar = RefeshBar;
    }

    /// <summary>Binds the bar to <paramref name="root"/>, or to the bar layout once it has loaded.</summary>
    public void Init(Transform? parent, SceneObject? root)
    {
        Parent = parent;
        if (root is not null)
        {
            Root = root;
            Bind();
            return;
        }
        UIRes.LoadTemplateAsync(LayoutPath, loaded =>
        {
            if (loaded is not null)
            {
                Root = loaded;
                Bind();
            }
        });
    }

    /// <summary>Shows a counter per item id, now or as soon as the layout is bound.</summary>
    public void InitBar(List<long> coins)
    {
        // The list is kept by reference, so what it holds when Build runs is what gets shown.
        m_Coins = coins;
        if (CurrencyItem is not null)
        {
            Build();
        }
        else
        {
            // Bind reads this flag once the template is found and builds from m_Coins then.
            IsCreareBar = true;
        }
    }

    /// <summary>Follows the main player's currencies; the refresh event is this bar's alone from now on.</summary>
    public void OnListener()
    {
        GlobalEvent.OnRefeshCurrencyBar.RemoveAllListeners();
        GlobalEvent.OnRefeshCurrencyBar.AddListener(_freshBar);
        // Without a main player only the refresh event is followed.
        if (MainPlayerData() is { } data)
        {
            _listened = data;
            foreach (var attribute in CurrencyAttributes)
            {
                data.RegisterAttribute(attribute, _refeshBar);
            }
        }
    }

    public void OffListener()
    {
        GlobalEvent.OnRefeshCurrencyBar.RemoveListener(_freshBar);
        if (_listened is { } data)
        {
            foreach (var attribute in CurrencyAttributes)
            {
                data.UnRegisterAttribute(attribute, _refeshBar);
            }
            _listened = null;
        }
    }

    /// <summary>Attribute-change listener: any currency change refreshes every counter.</summary>
    public void RefeshBar(string attribute, object? value) => RefreshAll();

    /// <summary>
    /// The flag makes no difference: true and false both refresh.
    /// </summary>
    public void FreshBar(bool flag) => RefreshAll();

    public void PlayAnim(bool entering) => mAimator?.Play(entering ? "CurrencyBarAnim_Enter" : "CurrencyBarAnim_Exit");

    public void OnRelease()
    {
        foreach (var item in CurrencyList.Values)
        {
            item.OnRelease();
        }
        // Build skips ids found in this map, so released counters must leave it before the same
        // ids can be shown again.
        CurrencyList.Clear();
        if (MoreBtn is not null)
        {
            MoreBtn.OnClick -= OnClickHandler;
        }
        MoreBtn = null;
        // With the template gone, a later InitBar waits for the next Bind instead of cloning.
        CurrencyItem = null;
        mGridTrans = null;
    }

    public void OnClickHandler(object _)
    {
    }

    private static EntityBaseData? MainPlayerData() =>
        GameManager.Instance.M_MainPlayerCtrlBase?.EntityData;

    private void Bind()
    {
        var root = Root!;
        mAimator = root.GetComponent<Animator>();
        if (Parent is not null)
        {
            root.Transform.SetParent(Parent, keepWorld: false);
            root.Transform.LocalPosition = Vector3.Zero;
            root.Transform.LocalScale = Vector3.One;
        }
        MoreBtn = root.Transform.Find("Grid/MoreBtn")?.SceneObject.GetComponent<JButton>();
        if (MoreBtn is not null)
        {
            MoreBtn.OnClick += OnClickHandler;
            MoreBtn.SceneObject.SetActive(false);
        }
        CurrencyItem = root.Transform.Find("Grid/CurrencyItem")?.SceneObject;
        // The template stays hidden as a pattern to copy; CurrencyBarItem.OnInit switches each
        // copy on.
        CurrencyItem?.SetActive(false);
        mGridTrans = root.Transform.Find("Grid");
        if (IsCreareBar && CurrencyItem is not null)
        {
            Build();
        }
    }

    private void Build()
    {
        foreach (long id in m_Coins)
        {
            // Ids already shown are kept as they are, so a repeated id gives one counter. With 1
            // and 2 on show, a list of 2 and 3 adds only 3 and leaves 1 in place.
            if (CurrencyList.ContainsKey(id))
            {
                continue;
            }
            var item = new CurrencyBarItem();
            item.OnInit(SceneObject.Instantiate(CurrencyItem!, mGridTrans), id);
            CurrencyList[id] = item;
        }
        RefreshAll();
        PlayAnim(true);
        IsCreareBar = false;
    }

    private void RefreshAll()
    {
        foreach (var item in CurrencyList.Values)
        {
            item.RefeshItem();
        }
    }
}
