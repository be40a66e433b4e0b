/*
 * Wires a red point's two callbacks to the display: state changes switch the red point's scene
 * object on or off, and count changes rewrite the optional label. Enabling and starting pull the
 * current count and state directly, so the display doesn't depend on a callback having fired.
 */
using System.Globalization;
using Vexa.Engine;
using VexaProject.Service.RedPoint;

namespace Vexa.Client.UI;

/// <summary>Shows a red point while it is lit, with its count ("99+" from 100 on).</summary>
[TemplateComponent]
public sealed class RedPointView : Component
{
    public const int MaxShownCount = 99;

    public RedPoint? redPoint { get; set; }

    /// <summary>The count text; optional.</summary>
    public Label? redPointCount { get; set; }

    /// <summary>
    /// Zero and negative counts print as plain numbers; 99 gives "99" and 100 gives "99+".
    /// </summary>
    public static string CountText(int count) => count > MaxShownCount ? "99+" : count.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (redPointCount is not null)
        {
            redPointCount.Value = "0";
        }

        if (redPoint is not null)
        {
            // Assignment, not +=, so this replaces any handler set earlier.
            redPoint.OnStateChange = OnStateChange;
            redPoint.OnRefreshRedCount = OnRefreshRedCount;
        }
    }

    protected override void OnEnable() => OnRefreshRedCount();

    protected override void OnStart() => redPoint?.SceneObject.SetActive(redPoint.redPointState);

    private void OnStateChange(bool lit) => redPoint?.SceneObject.SetActive(lit);

    private void OnRefreshRedCount()
    {
        if (redPoint is not null && redPointCount is not null)
        {
            redPointCount.Value = CountText(redPoint.RedCount);
        }
    }
}
