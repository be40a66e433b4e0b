using System.Globalization;
using ProtoMsg;
using Vexa.LocalServer.Storage;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The game server's GM commands, run only for an account the database marks GM. "setlevel N" (N at least 1)
/// stores the role's level; any other text, and any command of a player's account, is answered internal_error.
/// The marks are made as the servers start, so the mark of an account is read once.
/// </summary>
public sealed class GmCommands(LocalStorage storage)
{
    private const string SetLevel = "setlevel";
    private (ulong Account, bool IsGm)? _marked;

    /// <summary>The answer, and the role as it now stands when the command changed it.</summary>
    public (GmCmdAck Ack, RoleRecord? Changed) Run(RoleRecord role, string text)
    {
        if (!IsGm(role.AccountId) || ParseLevel(text) is not { } level)
        {
            return (new GmCmdAck { Result = GmCmdAck.Types.ResultType.InternalError }, null);
        }

        lock (storage.Gates.Of(role.Pid))
        {
            storage.Roles.SaveLevel(role.Pid, level);
        }

        return (new GmCmdAck { Result = GmCmdAck.Types.ResultType.Ok }, role with { Level = level });
    }

    private bool IsGm(ulong account)
    {
        if (_marked is not { } marked || marked.Account != account)
        {
            _marked = marked = (account, storage.Accounts.IsGm(account));
        }

        return marked.IsGm;
    }

    /// <summary>The level sync of a changed role, for its own client.</summary>
    public static PropSyncList LevelSync(RoleRecord role)
    {
        var props = new PropBaseSyncList();
        props.Prop.Add(new SyncBaseInfo { Index = AttributeIndex.PlayerLevel, Int32Value = role.Level });
        return new PropSyncList { EntityID = role.Pid, EntityType = nameof(WorldUnitKind.Player), Prop = props };
    }

    private static int? ParseLevel(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words is [SetLevel, var number] && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var level) && level >= 1
            ? level
            : null;
    }
}
