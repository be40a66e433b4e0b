using System.Globalization;
using ProtoMsg;
using SGF;
using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// Holds the main player's property lists while the main player does not exist yet. A login brings a handful, held
/// and later applied one by one as they came. A server that keeps sending them meanwhile must not take memory without
/// end, yet dropping old lists would lose attributes that later lists do not repeat: so once <see cref="HeldLimit"/>
/// lists are held, they are folded into one list carrying each attribute's last value, which leaves the main player's
/// attributes as the lists in order would. Values of attributes the client does not know are left out of the fold:
/// they would be dropped when applied, and a stream of new ones would otherwise grow the folded list.
/// </summary>
internal sealed class MainPlayerListHold(GameManager world)
{
    /// <summary>More lists than this before the main player exists is a flood, not a login; the bound of the held RPCs.</summary>
    public const int HeldLimit = RpcRouter.HeldLimit;

    // Said once for each stretch of holding; a new stretch starts when the held lists were applied or forgotten.
    private bool _foldReported;

    public void Hold(PropSyncList psl)
    {
        var held = world.CacheMainPlayerPropSyncList;
        if (held.Count == 0)
        {
            _foldReported = false;
        }

        if (held.Count >= HeldLimit)
        {
            var folded = Fold(held);
            if (!_foldReported)
            {
                _foldReported = true;
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
                    "{0} {1} held main-player property lists folded into one of {2} values, last value per attribute kept",
                    world.LOG_TAG, held.Count, folded.Prop.Prop.Count));
            }

            held.Clear();
            held.Add(folded);
        }

        held.Add(psl);
    }

    private static PropSyncList Fold(List<PropSyncList> lists)
    {
        var last = lists[^1];
        var values = new PropBaseSyncList();
        // The store keeps one value per attribute and value kind, so that pair is what a later value replaces.
        var positions = new Dictionary<(uint Index, SyncBaseInfo.PropValueOneofCase Kind), int>();
        foreach (var list in lists)
        {
            if (list.Prop is null)
            {
                continue;
            }

            foreach (var value in list.Prop.Prop)
            {
                if (!IsKnown(value.Index))
                {
                    continue;
                }

                var key = (value.Index, value.PropValueCase);
                if (positions.TryGetValue(key, out var position))
                {
                    values.Prop[position] = value;
                }
                else
                {
                    positions.Add(key, values.Prop.Count);
                    values.Prop.Add(value);
                }
            }
        }

        return new PropSyncList { EntityID = last.EntityID, EntityType = last.EntityType, Prop = values };
    }

    private static bool IsKnown(uint index) =>
        index <= ushort.MaxValue && LocalDataManager.Instance.GetAttrPropByAttrIdx((ushort)index) is not null;
}
