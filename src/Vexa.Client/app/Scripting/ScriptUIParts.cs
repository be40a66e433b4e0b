using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The texts and pictures of a layout that script panels fill: a script names no component types, so it reaches the
/// label or the image of an object below a transform through these.
/// </summary>
public static class ScriptUIParts
{
    /// <summary>
    /// The longest text a script may write into one label. A label's text is held outside the script state's memory
    /// bound, and scripts copy cells by the thousand, so each text is held far above anything a panel shows.
    /// </summary>
    public const int MostTextCharacters = 16384;

    private static bool _cutLogged;

    /// <summary>The label of the object at the path below the transform; null when there is none.</summary>
    public static Label? LabelAt(this Transform transform, string path) => transform.Find(path)?.SceneObject.GetComponent<Label>();

    /// <summary>The image of the object at the path below the transform; null when there is none.</summary>
    public static Image? ImageAt(this Transform transform, string path) => transform.Find(path)?.SceneObject.GetComponent<Image>();

    extension(Label label)
    {
        /// <summary>The label's text as scripts read and write it: a longer text is cut to the bound.</summary>
        public string Value
        {
            get => label.Value;
            set => label.Value = Bounded(label, value);
        }
    }

    private static string Bounded(Label label, string? text)
    {
        if (text is null)
        {
            return string.Empty;
        }

        if (text.Length <= MostTextCharacters)
        {
            return text;
        }

        // Logged once: a script filling cell after cell must not fill the game's log as well.
        if (!_cutLogged)
        {
            _cutLogged = true;
            Debuger.LogWarning($"[ScriptUIParts] a script wrote {text.Length} characters into the label of '{label.SceneObject.Name}'; it keeps the first {MostTextCharacters}");
        }

        return text[..MostTextCharacters];
    }
}
