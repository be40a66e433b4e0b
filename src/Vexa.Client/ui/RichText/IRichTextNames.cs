namespace Vexa.Client.UI;

/// <summary>Names that rich-text templates refer to by table, column and row id.</summary>
public interface IRichTextNames
{
    /// <summary>The text of a column of a configuration row, or none.</summary>
    string? CellText(string table, string column, long id);

    /// <summary>The colour of an item's quality as a hex text, or none.</summary>
    string? ItemQualityColor(long itemId);
}
