using SGF;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The UI's root objects as the game's scenes hold them, made from the layouts "UI/Roots/…": the screen UI root with
/// its layers, the dynamic UI root, the two roots of UI effects, the UI 3D world and the UI camera,
/// whose "Canvas" child is the UI service's canvas. They are kept across scene loads;
/// a root that already exists is not made twice. The screen UI draws over the dynamic UI.
/// </summary>
public static class UISceneRoots
{
    public static readonly string[] Layouts = ["Roots/UIRoot", "Roots/DUIRoot", "Roots/UIFXRoot", "Roots/DUIFXRoot", "Roots/UI3DWorld", "Roots/UICameraRoot"];

    private static readonly string[] RootNames = ["UIRoot", "DUIRoot", UIFXRoot._UIFXRoot, DUIFXRoot._DUIFXRoot, "UI3DStage", "UICameraRoot"];

    /// <summary>Makes the missing roots from their layouts; answers how many were made.</summary>
    public static int Create()
    {
        int made = 0;
        for (int i = 0; i < Layouts.Length; i++)
        {
            if (SceneObject.Find(RootNames[i]) is not null)
            {
                continue;
            }
            if (Layout(Layouts[i]) is { } root)
            {
                root.KeepAcrossSceneLoads();
                made++;
            }
        }
        return made;
    }

    private static SceneObject? Layout(string path)
    {
        SceneObject? root = UIRes.LoadTemplate(path);
        if (root is null)
        {
            Debuger.LogError(UIManager.LOG_TAG, "UISceneRoots: no layout " + UIRes.UIResRoot + path);
        }
        return root;
    }
}
