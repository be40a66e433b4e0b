using Vexa.Client.Resources;

namespace SkillEditor;

/// <summary>The stage lists of a skill, buff, bullet or passive document, as every reader of them needs them.</summary>
internal static class StageLists
{
    /// <summary>The list as read: an absent one is empty, as its readers count it.</summary>
    /// <exception cref="DocumentFormatException">The list holds a null stage.</exception>
    public static List<StageJson> Whole(List<StageJson>? stages, string member)
    {
        int missing = stages?.IndexOf(null!) ?? -1;
        return missing < 0 ? stages ?? [] : throw new DocumentFormatException($"the stage {missing} of '{member}' is null");
    }
}
