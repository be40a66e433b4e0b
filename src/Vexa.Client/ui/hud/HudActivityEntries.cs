using System.Globalization;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>The HUD's five timed-activity entries and their per-second countdowns.</summary>
/// <param name="pvpSignUpStatus">The player's PvP sign-up status, which the PvP entry shows.</param>
internal sealed class HudActivityEntries
{
    private readonly Func<int> _pvpSignUpStatus;
    private readonly VexaBaseDelegate _onTick;
    private readonly Action<object?[]> _onSetEventTime;

    public HudActivityEntries(Func<int> pvpSignUpStatus)
    {
        _pvpSignUpStatus = pvpSignUpStatus;
        _onTick = Tick;
        _onSetEventTime = args => SetTimes(Arg<int>(args, 0), Arg<int>(args, 1), Arg<long>(args, 2), Arg<long>(args, 3));
    }

    public HudActivityEntry GVE { get; } = new(1, (int)SystemOpenType.PlayModeGVE);
    public HudActivityEntry GNG { get; } = new(2, (int)SystemOpenType.GuildNoonActiv);
    public HudActivityEntry PVP { get; } = new(3, (int)SystemOpenType.BattleField);
    public HudActivityEntry Wild { get; } = new(4, (int)SystemOpenType.FieldBoss);
    public HudActivityEntry Party { get; } = new(5, (int)SystemOpenType.Guild);

    /// <summary>The per-second refresh is registered.</summary>
    public bool IsTicking { get; private set; }

    /// <summary>An activity's times arrived: the entry keeps them and takes its title; the per-second refresh starts once.</summary>
    public void SetTimes(int kind, int jumpIndex, long open, long close)
    {
        if (EntryOfKind(kind) is { } entry)
        {
            entry.JumpIndex = jumpIndex;
            entry.OpenTime = open;
            entry.CloseTime = close;
            if (entry.Title is not null)
            {
                entry.Title.Value = LocalDataManager.Instance.GetRecyclePlayDataCell(kind)?.PlayName ?? string.Empty;
            }
        }

        if (!IsTicking)
        {
            IsTicking = true;
            MonoHelper.AddSecTimeUpdateListener(_onTick, E_ModuleType.CommonBusiness);
        }
    }

    /// <summary>Once a second, in the order GVE, GNG, Party, Wild, PVP: each entry shows its countdown while its activity has not closed and its system is open.</summary>
    public void Tick()
    {
        long now = GameManager.Instance.GetServerTimeStamp() / 1000;
        foreach (var entry in RefreshOrder())
        {
            if (entry.CloseTime - now < 1)
            {
                entry.Root?.SetActive(false);
                continue;
            }

            if (entry.Time is not { } text)
            {
                if (entry == PVP)
                {
                    return;
                }

                continue;
            }

            if (!SystemOpenManager.Instance.SystemIsOpen((SystemOpenType)entry.SystemType))
            {
                entry.Root?.SetActive(false);
                continue;
            }

            entry.Root?.SetActive(true);
            if (entry.Root?.GetComponent<LayoutElement>() is { } layout)
            {
                layout.PreferredHeight += 0.0001f;
            }

            text.Value = ActivityText(entry, now);
        }
    }

    /// <summary>The time text of an entry: GVE counts to the second, the others one second less; PvP shows the sign-up state.</summary>
    public string ActivityText(HudActivityEntry entry, long now)
    {
        long lead = entry == GVE ? 0 : 1;
        long toOpen = entry.OpenTime - now - lead;
        long left = entry.CloseTime - now - lead;
        var language = LanguageManager.Instance;
        if (entry == PVP)
        {
            if (toOpen >= 1)
            {
                return "<color=#CFBCA6>" + HudText.Countdown(toOpen) + " " + language.GetLanguageByKey("NotSignedUp") + "</color>";
            }

            return _pvpSignUpStatus() > 0
                ? HudText.Countdown(left) + " " + language.GetLanguageByKey("BeOpenTo")
                : "<color=#CFBCA6>" + HudText.Countdown(left) + " " + language.GetLanguageByKey("NotSignedUp") + "</color>";
        }

        return toOpen < 1
            ? HudText.Countdown(left) + " " + language.GetLanguageByKey("BeOpenTo")
            : "<color=#CFBCA6>" + language.GetLanguageByKey("OpenSoon") + "</color>";
    }

    public void Bind() => GlobalEvent.OnSetEventTime.AddListener(_onSetEventTime);

    /// <summary>Hears no more times and stops the per-second refresh.</summary>
    public void Unbind()
    {
        GlobalEvent.OnSetEventTime.RemoveListener(_onSetEventTime);
        StopTicking();
    }

    // Event arguments arrive boxed; a missing or foreign one counts as 0.
    private static T Arg<T>(object?[] args, int index)
        where T : struct
    {
        if (index >= args.Length || args[index] is not IConvertible value)
        {
            return default;
        }

        try
        {
            return (T)value.ToType(typeof(T), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Debuger.LogWarning("[VexaWorldPage] event argument " + index + " is not a number: " + e.GetType().Name);
            return default;
        }
    }

    private void StopTicking()
    {
        if (IsTicking)
        {
            MonoHelper.RemoveSecTimeUpdateListener(_onTick, E_ModuleType.CommonBusiness);
            IsTicking = false;
        }
    }

    private IEnumerable<HudActivityEntry> RefreshOrder() => [GVE, GNG, Party, Wild, PVP];

    private HudActivityEntry? EntryOfKind(int kind) => kind switch
    {
        1 => GVE,
        2 => GNG,
        3 => PVP,
        4 => Wild,
        5 => Party,
        _ => null,
    };
}
