using ProtoMsg;

namespace Vexa.LocalServer.Game;

/// <summary>The privacy switches of each role, kept while the server runs; a batch answers with what it set.</summary>
public sealed class UserSettingStore
{
    private readonly Dictionary<ulong, HashSet<UserSettingEnum>> _open = [];

    /// <summary>Sets the role's switches of the batch and answers the entries it took.</summary>
    public UserSettingBatchRet Apply(ulong roleId, UserSettingBatchReq request)
    {
        var answer = new UserSettingBatchRet();
        lock (_open)
        {
            var open = _open.TryGetValue(roleId, out var kept) ? kept : _open[roleId] = [];
            foreach (var entry in request.BatchSet)
            {
                if (!Enum.IsDefined(entry.SetID))
                {
                    continue;
                }

                if (entry.SetTy == UserSettingReq.Types.SetType.Open)
                {
                    open.Add(entry.SetID);
                }
                else
                {
                    open.Remove(entry.SetID);
                }

                answer.BatchSet.Add(entry.Clone());
            }
        }

        return answer;
    }

    public bool IsOpen(ulong roleId, UserSettingEnum setting)
    {
        lock (_open)
        {
            return _open.TryGetValue(roleId, out var open) && open.Contains(setting);
        }
    }
}
