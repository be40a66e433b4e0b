using System.Globalization;
using System.Text.Json.Serialization;
using VexaProject.Service.Language;

namespace Vexa.Client.Tasks.Tutorial;

/// <summary>One tutorial step: when it begins, what it points at and shows, how it ends and which saved flag it belongs to.</summary>
public sealed class TutorialConfig
{
    public int ID;
    public int NextID;
    public string? Name;
    public int FlagIndex;
    public int GroupID;
    public bool IsForceGuide;
    public int SetFlagIndex;
    public TutorialArrow ArrowDirection;
    public bool ShowArrow;
    public E_MaskShapeType MaskShapeType;
    public E_TextStyle TextStyle;
    public string? TipTitleText;
    // The document's member is named after the property, which holds the language text and is never written.
    [JsonPropertyName("TipText")]
    public string? tipText;
    public string? TipText_Key;
    public int ImageGroup;
    public List<TutorialConditionConfig> TriggerConditions = [];
    public List<TutorialTargetConfig> TutorialTargets = [];
    public TutorialCompleteConfig? CompleteConfig;

    /// <summary>The tip in the current language; a text written here is kept aside and never read.</summary>
    [JsonIgnore]
    public string TipText
    {
        get => LanguageManager.Instance.GetLanguageByKey(TipText_Key);
        set => tipText = value;
    }

    /// <summary>The tip with its "[-n]" marks as line breaks.</summary>
    public string GetText() => TipText is { Length: > 0 } text ? text.Replace("[-n]", "\n", StringComparison.Ordinal) : string.Empty;

    public string GetViewName() => string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", GroupID, ID, Name);

    public string GetSetFlag() => TutorialFlagConfig.NameOf(SetFlagIndex);

    public string GetFlags() => TutorialFlagConfig.NameOf(FlagIndex);

    public static IReadOnlyList<TutorialCaption<E_TutorialType>> GetTutorialTypes() => TutorialDefine.e_tutorialtypes;

    public static IReadOnlyList<TutorialCaption<E_TutorialPointType>> GetTutorialPointTypes() => TutorialDefine.e_tutorialpointtypes;

    public static IReadOnlyList<TutorialCaption<TutorialArrow>> GetDirections() => TutorialDefine.arrowdirections;

    public static IReadOnlyList<TutorialCaption<E_MaskShapeType>> GetMaskShapeTypes() => TutorialDefine.e_maskshapetypes;

    public static IReadOnlyList<TutorialCaption<E_TextStyle>> GetTextStyles() => TutorialDefine.e_textstyles;

    /// <summary>The guide the script runs for the step: the parameters of its first target.</summary>
    public string FirstTargetPath() => TutorialTargets is [var first, ..] ? first.Params ?? string.Empty : string.Empty;
}
