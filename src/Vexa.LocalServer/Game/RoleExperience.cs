using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// A role's experience: what kills and task rewards give it, kept and synced to the player. When it reaches what the
/// role's level needs, the level rises and the rest carries over; the top level of the table keeps what it gains.
/// Every gain is read, added and kept under the role's gate, so gains that meet (a kill's in the world step, a
/// hand-in's on the connection) each count.
/// </summary>
public sealed class RoleExperience(LocalStorage storage, LevelNeeds needs, ulong pid)
{
    /// <summary>The reward item that is experience rather than a bag item.</summary>
    public const long Item = 5;

    public static bool IsExperience(long item) => item == Item;

    /// <summary>The experience the role holds, as its attribute carries it.</summary>
    public int Current() => Narrow(storage.Experience.Load(pid));

    /// <summary>Adds the experience among <paramref name="rewards"/>; none when there was none.</summary>
    public PropSyncList? Add(IEnumerable<(long Item, long Count)> rewards) =>
        Gain(rewards.Where(reward => IsExperience(reward.Item) && reward.Count > 0).Sum(reward => reward.Count));

    /// <summary>
    /// Adds <paramref name="amount"/> and answers the sync of the new experience, with the new level before it when the
    /// level rose; none for nothing gained or a role no longer stored.
    /// </summary>
    public PropSyncList? Gain(long amount)
    {
        if (amount <= 0)
        {
            return null;
        }

        lock (storage.Gates.Of(pid))
        {
            return GainHeld(amount);
        }
    }

    private PropSyncList? GainHeld(long amount)
    {
        if (storage.Roles.Find(pid) is not { } role)
        {
            return null;
        }

        long experience = Math.Min(storage.Experience.Load(pid) + amount, int.MaxValue);
        int level = role.Level;
        while (needs.Of(level) is { } need && experience >= need && needs.Of(level + 1) is not null)
        {
            experience -= need;
            level++;
        }

        storage.Experience.Save(pid, experience);
        var props = new PropBaseSyncList();
        if (level != role.Level)
        {
            // Stored and synced as a GM's level change is.
            storage.Roles.SaveLevel(pid, level);
            props.Prop.AddRange(GmCommands.LevelSync(role with { Level = level }).Prop.Prop);
        }

        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.PlayerExp, Int32Value = Narrow(experience) });
        return new PropSyncList { EntityID = pid, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }

    private static int Narrow(long experience) => (int)Math.Clamp(experience, 0, int.MaxValue);
}
