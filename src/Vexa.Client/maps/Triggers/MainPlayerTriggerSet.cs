using Vexa.Client.World;

namespace Vexa.Client.Maps;

/// <summary>The main player's triggers of the current map: one per effect record of every trigger group of the scene document's main player.</summary>
public sealed class MainPlayerTriggerSet : IMainRoleTriggers
{
    public List<MainPlayerTrigger> Triggers { get; } = [];

    public void CreateFromCurrentMap() => Create(GameMap.sceneJsonData);

    /// <summary>
    /// Replaces the triggers (releasing the old ones) with one per effect record of every trigger group of the
    /// document's main player whose trigger id names a trigger of the document, in document order.
    /// </summary>
    public void Create(SceneJsonData? document)
    {
        Destroy();
        if (document?.MainPlayer?.TriggerGroups is not { } groups || document.Triggers is not { } triggers)
        {
            return;
        }

        foreach (var group in groups)
        {
            if (!triggers.TryGetValue(group.TriggerID, out var record))
            {
                continue;
            }

            foreach (var effects in group.Effects ?? [])
            {
                Triggers.Add(new MainPlayerTrigger(record, effects));
            }
        }
    }

    public void Destroy()
    {
        foreach (var trigger in Triggers)
        {
            trigger.Release();
        }

        Triggers.Clear();
    }

    public void EnterFrame(int frameIndex)
    {
        foreach (var trigger in Triggers)
        {
            trigger.EnterFrame(frameIndex);
        }
    }
}
