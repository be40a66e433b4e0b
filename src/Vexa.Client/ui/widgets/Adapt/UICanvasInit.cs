/*
 * On start, gives the canvas scaler the design resolution and a width-or-height match that
 * ScreenFit works out from the display's current size and that same resolution.
 */
using System.Numerics;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Sets the UI canvas scaler to the design resolution, matching height on displays wider than the design.</summary>
[TemplateComponent]
public sealed class UICanvasInit : Component
{
    public CanvasScaler? canvasScaler;
    public float MiniPixPhoneScalePara = 1f;
    public Vector2 DesignRes = new(2120f, 1080f);

    public void OnMyStart()
    {
        var display = Screen.currentResolution;
        Debuger.Log(SceneObject.Name + "Screen.currentResolution.width:" + display.width + "_________Screen.height:" + Screen.Height);
        // A scaler assigned beforehand is kept. Only an empty field is looked up on this element,
        // and when that finds nothing the scaling is skipped without an error.
        canvasScaler ??= SceneObject.GetComponent<CanvasScaler>();
        if (canvasScaler is { } scaler)
        {
            scaler.ReferenceResolution = DesignRes;
            scaler.MatchWidthOrHeight = ScreenFit.Match(display.width, display.height, DesignRes);
        }
        Debuger.Log(SceneObject.Name + "Screen.currentResolution.width:" + display.width + "_________Screen.width:" + Screen.Width);
    }

    protected override void OnStart() => OnMyStart();
}
