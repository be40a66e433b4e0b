using Vexa.Client.Text;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The picture of the enemy panel, which its script fills: the shown enemy's name and its health, followed as the
/// server tells it, and the panel hidden while it shows none. The panel on screen is <see cref="Shown"/>, for the
/// script to reach.
/// </summary>
[TemplateComponent]
public sealed class EnemyInfoPanel : Component
{
    public Label? M_Name;

    /// <summary>The fill of the health bar: the part of its full health the enemy has left.</summary>
    public Image? M_HpBar;

    private static readonly string[] HealthAttributes = ["curHp", "TruthHp"];
    private OnAttributeSyncDelegate? _onHealth;
    private VitalSignData? _watched;

    /// <summary>The panel of the HUD on screen; null while none is made.</summary>
    public static EnemyInfoPanel? Shown { get; private set; }

    /// <summary>The enemy shown, or null.</summary>
    public NPCEntityBase? Enemy { get; private set; }

    /// <summary>Shows the enemy's name; null hides the panel.</summary>
    public void Show(NPCEntityBase? enemy)
    {
        Watch(enemy?.Data);
        Enemy = enemy;
        if (M_Name is not null)
        {
            // An enemy player's name is its own text: its marks must not restyle the panel or make it a link.
            M_Name.Value = RichTextEscape.Escape(enemy?.M_Name ?? string.Empty);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.SetActive(enemy is not null);
        }
        ShowHealth();
    }

    // A boss's head plate shows no health, so this bar is where a player sees his blows tell.
    private void ShowHealth()
    {
        if (M_HpBar is null)
        {
            return;
        }

        long full = Enemy?.AttrData?.GetLongValue("TruthHp") ?? 0;
        long left = Enemy?.AttrData?.GetLongValue("curHp") ?? 0;
        M_HpBar.FillAmount = full > 0 ? Math.Clamp((float)left / full, 0f, 1f) : 0f;
    }

    private void Watch(VitalSignData? data)
    {
        if (ReferenceEquals(data, _watched))
        {
            return;
        }

        _onHealth ??= (_, _) => ShowHealth();
        foreach (var name in HealthAttributes)
        {
            _watched?.UnRegisterAttribute(name, _onHealth);
            data?.RegisterAttribute(name, _onHealth);
        }
        _watched = data;
    }

    protected override void OnCreate()
    {
        FilledBars.Fill(M_HpBar);
        Shown = this;
    }

    protected override void OnDestroy()
    {
        Watch(null);
        if (Shown == this)
        {
            Shown = null;
        }
    }
}
