namespace VexaProject.Module;

/// <summary>The trigger keys of client-made objects: the names of the sources that made them.</summary>
public static class LocalEntitySources
{
    public const string SecretArea = "SecretArea";
    public const string DailyEctype = "DailyEctype";
    public const string DailyTeamEctype = "DailyTeamEctype";
    public const string WildBoss = "WildBoss";
}
