using System.Runtime.Serialization;
using MessagePack;

namespace Vexa.Client.Tasks.Task;

/// <summary>One sub-group of acceptance conditions: met when all of its conditions are.</summary>
[MessagePackObject]
public sealed class TaskSubContionGroup
{
    [Key(0)]
    public List<JsonConditon?>? SubConditions = [];

    /// <summary>The typed conditions; authoring only, made from the stored ones after a read of the JSON form.</summary>
    [IgnoreMember]
    public List<ConditionSerialize?>? SubEditorConditions = [];

    /// <summary>Builds the typed conditions; one of kind 0 (no condition) is dropped.</summary>
    public void OnDeserialized(object? context)
    {
        SubEditorConditions = [];
        if (SubConditions is null)
        {
            return;
        }

        foreach (var record in SubConditions)
        {
            if (record is null)
            {
                SubEditorConditions.Add(null);
            }
            else if (record.ConditionType != (int)ConditionType.None)
            {
                SubEditorConditions.Add(new ConditionSerialize(record));
            }
        }
    }

    /// <summary>Rebuilds the stored conditions from the typed ones, in order.</summary>
    public void OnSerializd(object? context)
    {
        SubConditions = [];
        if (SubEditorConditions is null)
        {
            return;
        }

        foreach (var holder in SubEditorConditions)
        {
            SubConditions.Add(holder is null ? null : new JsonConditon(holder));
        }
    }

    [OnDeserialized]
    private void AfterJsonRead(StreamingContext context) => OnDeserialized(context);

    [OnSerializing]
    private void BeforeJsonWrite(StreamingContext context) => OnSerializd(context);
}
