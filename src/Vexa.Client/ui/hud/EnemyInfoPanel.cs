using Vexa.Client.Text;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The picture of the enemy panel, which its script fills: the shown enemy's name, and the panel hidden while it shows
/// none. The panel on screen is <see cref="Shown"/>, for the script to reach.
/// </summary>
[TemplateComponent]
public sealed class EnemyInfoPanel : Component
{
    public Label? M_Name;

    /// <summary>The panel of the HUD on screen; null while none is made.</summary>
    public static EnemyInfoPanel? Shown { get; private set; }

    /// <summary>The enemy shown, or null.</summary>
    public NPCEntityBase? Enemy { get; private set; }

    /// <summary>Shows the enemy's name; null hides the panel.</summary>
    public void Show(NPCEntityBase? enemy)
    {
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
    }

    protected override void OnCreate() => Shown = this;

    protected override void OnDestroy()
    {
        if (Shown == this)
        {
            Shown = null;
        }
    }
}
