namespace Vexa.Client.App;

/// <summary>The built-in start-up texts, shown before the configuration is loaded; read once, on first use.</summary>
public static class StartupTexts
{
    public const string preExcel = "ExcelBytes/PreCSText";

    private static readonly StartupTextTable Table = new();

    /// <summary>The text of <paramref name="key"/> in the current language; empty when there is none.</summary>
    public static string GetTipsTextByKey(string key) => Table.GetTipsTextByKey(key);
}
