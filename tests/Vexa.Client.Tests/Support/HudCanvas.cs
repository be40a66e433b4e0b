using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// The scene the HUD anchors place widgets in: a main camera looking along +Z, which is the battle camera, and the
/// dynamic UI root with its entity layer, whose canvas is the UI canvas.
/// </summary>
internal static class HudCanvas
{
    public static void Create()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -10);
        PositionConvert.BattleCamera = camera;
        var overlay = new SceneObject("DUIRoot");
        overlay.AddComponent<DynamicUIRoot>();
        PositionConvert.Canvas = overlay.AddComponent<Canvas>();
        overlay.AddComponent<RectTransform>();
        SceneTree.Node(overlay.Transform, DynamicUIRoot.EntityUIRootDef).AddComponent<RectTransform>();
    }
}
