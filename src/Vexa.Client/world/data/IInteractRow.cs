namespace Vexa.Client.World;

/// <summary>The columns of an interaction row that the entities read.</summary>
public interface IInteractRow
{
    /// <summary>Model scaling in percent.</summary>
    int ModelScaling { get; }

    int AvatarID { get; }
}
