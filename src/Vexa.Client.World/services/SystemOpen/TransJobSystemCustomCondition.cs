/*
 * Requests a delayed re-evaluation whenever the player's "Job" value changes, from construction
 * until Release, and answers from the job's configuration row.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.World;
using VexaProject.Service.LocalData;

namespace Vexa.Client.Services;

/// <summary>Job transfer is open while the player's job has somewhere to transfer to (or has no job row).</summary>
public sealed class TransJobSystemCustomCondition : SystemCustomCondition
{
    /// <summary>
    /// Held so that Release can pass the very delegate that was registered.
    /// </summary>
    private readonly Action<string, object?> _onPlayerDataChange;

    public TransJobSystemCustomCondition()
    {
        _onPlayerDataChange = (key, _) =>
        {
            if (key == "Job")
            {
                MarkDirty();
            }
        };
        GlobalEvent.OnPlayerDataChange.AddListener(_onPlayerDataChange);
    }

    public override SystemOpenType systemOpenType => SystemOpenType.TransferJob;

    /// <summary>
    /// No row gives true; a row whose TransferJob is null or empty gives false, and one target is
    /// enough for true.
    /// </summary>
    public override bool CheckCondion() =>
        LocalDataManager.Instance.GetJobDataCell(GameManager.Instance.GetPlayerJob()) is not { } row || row.TransferJob is { Count: > 0 };

    public override void Release() => GlobalEvent.OnPlayerDataChange.RemoveListener(_onPlayerDataChange);
}
