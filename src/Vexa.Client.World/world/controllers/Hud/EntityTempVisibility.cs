using Vexa.Client.Framework;
using Vexa.Client.World;

namespace Vexa.Client.UI;

/// <summary>Follows the temporary visibility switches of the entities of one type and configuration id.</summary>
public sealed class EntityTempVisibility
{
    private Action<bool>? _onVisibilityChange;

    public E_EntityType EntryType { get; private set; }

    public int ConfigID { get; private set; }

    public bool Visibility { get; private set; }

    public void Initialize(E_EntityType type, int configId, Action<bool>? onVisibilityChange)
    {
        EntryType = type;
        ConfigID = configId;
        _onVisibilityChange = onVisibilityChange;
        Visibility = false;
        GlobalEvent.OnEntityTempVisibityChange.AddListener(OnVisibityChange);
    }

    /// <summary>A switch for this type and id that changes the visibility is passed on; others are ignored.</summary>
    public void OnVisibityChange(E_EntityType type, int configId, bool visible)
    {
        if (type != EntryType || configId != ConfigID || visible == Visibility)
        {
            return;
        }
        Visibility = visible;
        _onVisibilityChange?.Invoke(visible);
    }

    public void Release()
    {
        _onVisibilityChange = null;
        EntryType = default;
        ConfigID = 0;
        Visibility = false;
        GlobalEvent.OnEntityTempVisibityChange.RemoveListener(OnVisibityChange);
    }
}
