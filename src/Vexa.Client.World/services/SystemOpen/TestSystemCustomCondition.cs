/*
 * Turns changes of the player's level into delayed re-evaluation requests, from construction until
 * Release removes the listener.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.Services;

/// <summary>The developer's sample condition of the system None: the main player is above level 10.</summary>
public sealed class TestSystemCustomCondition : SystemCustomCondition
{
    /// <summary>
    /// Kept in a field so that Release removes the same delegate the constructor added.
    /// </summary>
    private readonly Action<string, object?> _onPlayerDataChange;

    public TestSystemCustomCondition()
    {
        _onPlayerDataChange = (key, _) =>
        {
            if (key == "PlayerLevel")
            {
                MarkDirty();
            }
        };
        GlobalEvent.OnPlayerDataChange.AddListener(_onPlayerDataChange);
    }

    public override SystemOpenType systemOpenType => SystemOpenType.None;

    /// <summary>
    /// A missing player, entity data or attributes gives false; level 10 fails, 11 passes.
    /// </summary>
    public override bool CheckCondion() =>
        GameManager.Instance.M_MainPlayerCtrlBase?.EntityData?.Attrs is { } attrs && attrs.GetIntValue("PlayerLevel") > 10;

    public override void Release() => GlobalEvent.OnPlayerDataChange.RemoveListener(_onPlayerDataChange);
}
