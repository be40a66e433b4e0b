using System.Numerics;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>
/// The scene the HUD anchors place widgets in, as the game holds it: the battle camera (the world camera, tagged main)
/// looking along +Z, the UI camera with its "Canvas" child, which is the UI canvas, and the dynamic UI root with its
/// entity layer.
/// </summary>
internal static class HudCanvas
{
    public static void Create()
    {
        var battle = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        battle.AddComponent<Camera>();
        battle.AddComponent<GameCamera>();
        battle.Transform.Position = new Vector3(0, 1, -10);

        var uiCamera = new SceneObject("UICamera");
        uiCamera.Transform.SetParent(new SceneObject("UICameraRoot").Transform, keepWorld: false);
        uiCamera.AddComponent<Camera>();
        uiCamera.AddComponent<UICamera>();
        var canvas = SceneTree.Node(uiCamera.Transform, "Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();

        var overlay = new SceneObject("DUIRoot");
        overlay.AddComponent<DynamicUIRoot>();
        overlay.AddComponent<Canvas>();
        overlay.AddComponent<RectTransform>();
        SceneTree.Node(overlay.Transform, DynamicUIRoot.EntityUIRootDef).AddComponent<RectTransform>();
    }
}
