namespace SkillEditor;

/// <summary>The real play length in milliseconds of every particle effect, by its asset path.</summary>
public sealed class FXDetailJson
{
    public Dictionary<string, int> fxFileDurationDic = new();
}
