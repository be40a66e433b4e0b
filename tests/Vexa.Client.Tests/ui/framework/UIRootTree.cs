/*
 * Builds the object tree that the UI tests hang their panels on. UIBed calls Build from its
 * constructor, unless told to leave the roots out, and so before the UI service starts. Every node
 * below the root goes through Child, which makes it fill its parent.
 */
using Vexa.Client.App;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Framework;

/// <summary>The UI root "UIRoot" with every named layer, the blur image and a loading view, as the game's scenes hold them.</summary>
internal static class UIRootTree
{
    /// <summary>
    /// Build creates the layers in this order, which is also their sibling order under the root.
    /// </summary>
    public static readonly string[] Layers =
    [
        UIRoot.uniRootDef, UIRoot.uniPageDef, UIRoot.sceneWidgetDef, UIRoot.uniWidgetDef, UIRoot.uniWindowDef, UIRoot.uniTopWidgetDef,
        UIRoot.SystemWidgetRootDef, UIRoot.GuideUIRootDef, UIRoot.specialMessageRootDef, UIRoot.systemMessageRootDef, UIRoot.battleMessageRootDef,
    ];

    public static SceneObject Build()
    {
        var root = new SceneObject("UIRoot");
        root.KeepAcrossSceneLoads();
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<UIRoot>();
        foreach (var layer in Layers)
        {
            Child(root, layer);
        }
        var blur = Child(root, UIRoot.BlurImageDef);
        blur.AddComponent<Image>();
        // Starts inactive, so a test that finds it active knows that a backdrop request did it.
        blur.SetActive(false);
        var loading = Child(root, "LoadingView");
        var black = Child(loading, "Block");
        black.AddComponent<Image>().Color = new Color32(0, 0, 0, 0);
        Child(loading, "WhiteBlock").AddComponent<Image>().Color = new Color32(255, 255, 255, 0);
        Child(Child(loading, "Root"), "RawImage").AddComponent<RawImage>();
        Child(loading, "LoadingLite").SetActive(false);
        // Added after its child nodes, so they are all in place when the component joins the tree.
        loading.AddComponent<LoadingView>();
        loading.SetActive(false);
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        var rect = child.AddComponent<RectTransform>();
        // Anchors at the parent's opposite corners with no extra size make the rectangle match the
        // parent's.
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        return child;
    }
}
