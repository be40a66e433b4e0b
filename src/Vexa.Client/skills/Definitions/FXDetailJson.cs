namespace Vexa.Client.Skills;

/// <summary>The effect-detail document: the duration of each effect file by its path.</summary>
public class FXDetailJson
{
    public Dictionary<string, int>? fxFileDurationDic { get; set; }
}
