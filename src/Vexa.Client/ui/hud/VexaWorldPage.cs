using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The in-world HUD page, opened as "VexaWorld/VexaWorldPage", as far as the hide commands need it: its nine regions
/// (top, middle and bottom rows, left to right, bits 4 to 1024) are shown or hidden by the command bits.
/// </summary>
[TemplateComponent]
public class VexaWorldPage : UIPage
{
    public const string PagePath = "VexaWorld/VexaWorldPage";

    /// <summary>The nine regions in bit order; a missing one is skipped.</summary>
    public List<SceneObject?> Regions { get; set; } = [];

    /// <summary>The command the page was last shown for.</summary>
    public MainPageCommond LastCommond { get; private set; }

    /// <summary>Shows the regions the command leaves and hides the others; the flag is not used.</summary>
    public virtual void PlayAnimByState(bool isOpen, MainPageCommond commond)
    {
        LastCommond = commond;
        for (int i = 0; i < Regions.Count && i < 9; i++)
        {
            Regions[i]?.SetActive(((int)commond & (4 << i)) == 0);
        }
    }
}
