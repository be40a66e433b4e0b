using VexaProject.Service.LocalData;

namespace Vexa.Client.World;

/// <summary>
/// The living unit of a generic controller: it follows its data's movement attributes like every server entity and
/// reads the boss rank of a monster's row, and nothing more.
/// </summary>
public sealed class GenericUnit : NPCEntityBase, IMonsterUnit
{
    private const int BossRank = 3;

    public bool IsBoss { get; private set; }

    /// <summary>Takes the identity and data, then listens for the data's movement attributes.</summary>
    public void Create(VitalSignData data)
    {
        Init(data.M_EntityID, data.EntityType);
        ReSetBorn();
        m_playerData = data;
        IsBoss = data.EntityType == E_EntityType.Monster && LocalDataManager.Instance.GetMonsterDataCell((int)ConfigIndex)?.MonType == BossRank;
        InitRegisterAttribute();
    }

    /// <summary>Back to a new unit's state before the pool hands it out again.</summary>
    public override void Release()
    {
        IsBoss = false;
        base.Release();
    }
}
