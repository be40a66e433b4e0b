namespace SkillEditor;

/// <summary>
/// The base of every effect kind's parameter record. The writer emits the read-only <see cref="GetOutputKey"/> as
/// "GetOutputKey": null after a record's fields, and the reader ignores that member.
/// </summary>
public class BaseEffectType
{
    public virtual OutputKey? GetOutputKey => null;
}
