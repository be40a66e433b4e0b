namespace Vexa.Engine;

/// <summary>
/// The events of a clip that a step of its play passed, from the time before the step (exclusive) to the time after
/// it (inclusive), an event at 0 counting at the very start; a looping clip passes each event once per lap crossed.
/// </summary>
internal static class ClipEventWalk
{
    public static void Raise<TListener>(AnimationClip clip, float before, float after, TListener listener, Action<TListener, string> raise)
    {
        if (clip.Events.Count == 0 || after <= before)
        {
            return;
        }

        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            foreach (var clipEvent in clip.Events)
            {
                if (clipEvent.Time > before && clipEvent.Time <= after || before == 0f && clipEvent.Time == 0f)
                {
                    raise(listener, clipEvent.Name);
                }
            }
            return;
        }

        for (float lap = MathF.Floor(before / length) * length; lap < after; lap += length)
        {
            foreach (var clipEvent in clip.Events)
            {
                float at = lap + clipEvent.Time;
                if (at > before && at <= after || before == 0f && at == 0f)
                {
                    raise(listener, clipEvent.Name);
                }
            }
        }
    }
}
