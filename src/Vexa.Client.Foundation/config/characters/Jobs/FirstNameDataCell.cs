using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the FirstName table, a first part of a random role name. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class FirstNameDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    [JsonInclude]
    private string? _Text;

    /// <summary>The text of the language key <see cref="_Text"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Text
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Text);
        set => _Text = value;
    }

    public int GetID() => ID;
}
