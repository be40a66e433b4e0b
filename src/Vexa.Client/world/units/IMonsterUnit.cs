namespace Vexa.Client.World;

/// <summary>What the world entity manager reads of a monster unit.</summary>
public interface IMonsterUnit
{
    /// <summary>The monster's row ranks it a boss.</summary>
    bool IsBoss { get; }
}
