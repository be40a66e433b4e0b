using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Support;

/// <summary>The scene the HUD anchors place widgets in: a main camera looking along +Z and the dynamic UI root with its entity layer.</summary>
internal static class HudCanvas
{
    public static void Create()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().Transform.Position = new Vector3(0, 1, -10);
        var overlay = new SceneObject("DUIRoot");
        overlay.AddComponent<DynamicUIRoot>();
        overlay.AddComponent<Canvas>();
        overlay.AddComponent<RectTransform>();
        SceneTree.Node(overlay.Transform, DynamicUIRoot.EntityUIRootDef).AddComponent<RectTransform>();
    }
}
