/*
 * Shows one item's icon and amount on a copy of the bar's template. CurrencyBar calls OnInit with
 * the copy, RefeshItem at each refresh and OnRelease at the end, which unhooks the click and
 * destroys the copy. BaseID decides where the amount is read and whether the add mark and the shop
 * click apply.
 */
using System.Globalization;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.Resource;

namespace Vexa.Client.UI;

/// <summary>One counter of a currency bar: the item's icon and the player's amount of it.</summary>
public sealed class CurrencyBarItem
{
    private const long ChargeDiamond = 3;
    private const long CollectEnergy = 116;

    public SceneObject? mRoot;
    public long BaseID;
    public Label? Num;
    public Image? Icon;
    public SceneObject? go_Add;
    public JButton? btnClick;

    public void OnInit(SceneObject copy, long itemId)
    {
        mRoot = copy;
        BaseID = itemId;
        copy.SetActive(true);
        Num = copy.Transform.Find("num")?.SceneObject.GetComponent<Label>();
        Icon = copy.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
        go_Add = copy.Transform.Find("add")?.SceneObject;
        btnClick = copy.GetComponent<JButton>();
        if (btnClick is not null)
        {
            btnClick.OnClick += OnItemClick;
        }
    }

    public void RefeshItem()
    {
        // An item without a data cell or an icon name keeps the picture it has.
        if (LocalDataManager.Instance.GetItemDataCell(BaseID) is { Icon: { Length: > 0 } icon })
        {
            ResourceFormalManager.Instance.LoadSpriteAsync(icon, sprite =>
            {
                // A counter released meanwhile has no icon to set.
                if (sprite is not null && Icon is { } image)
                {
                    image.Sprite = sprite;
                }
            });
        }

        var business = BusinessManager.Instance;
        // Ids below 5, and 116, are read as currencies; others are looked up as items and count 0
        // when none is found. Id 4 goes to GetCurrencyNum, id 5 to GetItemByItemBaseId.
        long amount = BaseID is < 5 or CollectEnergy
            ? business.GetCurrencyNum(BaseID, false)
            : business.GetItemByItemBaseId(BaseID)?.Num ?? 0;
        if (Num is not null)
        {
            Num.Value = amount.ToString(CultureInfo.InvariantCulture);
        }
        // Needs both the charge-diamond id and an open first top-up system; otherwise the mark is
        // hidden again at each refresh.
        go_Add?.SetActive(BaseID == ChargeDiamond && business.SystemIsOpen((int)SystemOpenType.FirstTopUp));
    }

    /// <summary>The charge-diamond counter opens the currency shop; the others do nothing.</summary>
    public void OnItemClick(object _)
    {
        if (BaseID == ChargeDiamond)
        {
            UIManager.Instance.OpenWidgetAsync("Shop/BuyCashWidget", null, false, null, null, MainPageCommond.HideNone);
        }
    }

    public void OnRelease()
    {
        BaseID = 0;
        if (btnClick is not null)
        {
            btnClick.OnClick -= OnItemClick;
        }
        // Taken before the fields are cleared, since the destroy comes last.
        var root = mRoot;
        mRoot = null;
        Num = null;
        Icon = null;
        go_Add = null;
        btnClick = null;
        SceneObject.Destroy(root);
    }
}
