namespace Vexa.Client.UI;

/// <summary>The stored form of the UI colour table: named colours as colour texts, and optionally the quality codes.</summary>
internal sealed class ColorTableFile
{
    public List<Row> List { get; set; } = [];

    public Dictionary<int, string>? QualityColor { get; set; }

    internal sealed class Row
    {
        public string Key { get; set; } = string.Empty;

        public string Desc { get; set; } = string.Empty;

        public string Color { get; set; } = string.Empty;
    }
}
