using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.UI;

/// <summary>
/// Buttons that open a script module or a window the content does not ship (on the HUD and the login page): such a button would
/// answer no press, so it shows greyed, and a press says that the function is not in this game (or, for a button whose
/// service does not run, why it is out of use).
/// </summary>
internal static class AbsentModuleButtons
{
    /// <summary>The language key of the tip a press on such a button shows.</summary>
    public const string TipKey = "Hud_Module_Absent";

    private const int SystemTip = 2;
    private static readonly Color32 Greyed = new(96, 96, 96, 200);
    private static readonly Color32 GreyedCaption = new(150, 150, 150, 255);

    /// <summary>Whether the module has no script to answer its messages.</summary>
    public static bool IsAbsent(ModuleDef.Name module) => ModuleManager.Instance.GetModule(module) is null or LuaModule { HasScript: false };

    /// <summary>Greys the button and makes its press show the tip.</summary>
    public static T? Grey<T>(T? button) where T : Selectable => Grey(button, TipKey);

    /// <summary>Greys the button and makes its press show the tip of that language key, which says why it is out of use.</summary>
    public static T? Grey<T>(T? button, string tipKey) where T : Selectable
    {
        if (button is null)
        {
            return null;
        }

        button.NormalColor = button.HighlightedColor = button.PressedColor = Greyed;
        var captions = new List<Label>();
        button.SceneObject.GetComponentsInChildren(includeInactive: true, captions);
        foreach (var caption in captions)
        {
            caption.Color = GreyedCaption;
        }

        switch (button)
        {
            case Button plain:
                plain.OnClick.AddListener(() => ShowTip(tipKey));
                break;
            case JButton scripted:
                scripted.OnClick += _ => ShowTip(tipKey);
                break;
        }

        return button;
    }

    /// <summary>Says that the function is not in this game, as a press on a greyed button does.</summary>
    public static void ShowTip() => ShowTip(TipKey);

    private static void ShowTip(string tipKey) => Frame.Util.ShowMessage(LanguageManager.Instance.GetLanguageByKey(tipKey), SystemTip);
}
