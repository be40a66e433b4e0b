namespace Vexa.Client.Tasks.Task;

/// <summary>Converts effect lists between the stored and the typed form, in order.</summary>
public static class TypedEffects
{
    /// <summary>The typed list, reusing <paramref name="typed"/> when there is one.</summary>
    public static List<EffectSerialize?> From(List<EffectJsonData?>? stored, List<EffectSerialize?>? typed)
    {
        typed ??= [];
        typed.Clear();
        if (stored is not null)
        {
            foreach (var record in stored)
            {
                typed.Add(record is null ? null : new EffectSerialize(record));
            }
        }

        return typed;
    }

    public static List<EffectJsonData?> Flatten(List<EffectSerialize?>? typed)
    {
        var stored = new List<EffectJsonData?>();
        if (typed is not null)
        {
            foreach (var holder in typed)
            {
                stored.Add(holder is null ? null : new EffectJsonData(holder));
            }
        }

        return stored;
    }
}
