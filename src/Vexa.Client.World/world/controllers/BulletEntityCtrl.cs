/*
 * Drives one bullet entity from creation to release and answers the two server messages that
 * concern it. Create builds the container through the base class, then makes the entity and ties
 * it to its data; each world step is passed on to that entity. Messages arrive through the base
 * class's table, which Create opens and Release closes.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>The smallest complete controller: one lifeless bullet entity and its two bullet messages.</summary>
public sealed class BulletEntityCtrl : EntityCtrlBase
{
    private NoneVitalSignData? _bulletData;
    private BulletEntity? bullet;

    public BulletEntityCtrl() => LOG_TAG = "BulletEntityCtrl";

    public override AOIEntityObject? M_Curr => bullet;

    public override void Create(EntityBaseData data, Vector3 bornPos)
    {
        // Must run first: it calls CreateMContainer, whose container becomes the parent transform
        // handed to the bullet below.
        base.Create(data, bornPos);
        _bulletData = data as NoneVitalSignData;
        bullet = EntityFactory.InstanceEntity<BulletEntity>();
        // With data of another type the bullet object exists but is never bound or created.
        if (_bulletData is not { } bulletData)
        {
            return;
        }

        bulletData.myOwnerNtt = bullet;
        bulletData.myOwnerNttGroup = this;
        bullet.ActionOnSyncBorthPos += SyncBornPos;
        bullet.Create(bulletData, m_container?.Transform);
    }

    /// <summary>
    /// Runs inside base.Create, before the bullet fields are set, so the name comes from the
    /// parameter: id 42 gives "BulletCtr42".
    /// </summary>
    public override void CreateMContainer(EntityBaseData data) =>
        m_container = NewContainer("BulletCtr" + data.M_EntityID.ToString(CultureInfo.InvariantCulture), false);

    public override void EnterFrame(int frameIndex) => bullet?.EnterFrame();

    public override void SyncBornPos(Vector3 position) => bullet?.MoveByServerNew(position, false, true);

    public override void OnBulletCreateRet(MessageHandleData data)
    {
        if (data.data is not BulletCreateRet reply)
        {
            return;
        }

        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0} OnBulletCreateRet  id = {1} ", LOG_TAG, reply.RuntimeID));
        bullet?.CreateRuntime(reply);
    }

    /// <summary>The bullet ended: the entity it names is destroyed at the end of the frame.</summary>
    public override void OnBulletEndRet(MessageHandleData data)
    {
        if (data.data is not BulletEndRet reply)
        {
            return;
        }

        var owner = reply.OwnerEntityID;
        // The callback captures just the id, so it needs neither the reply nor this controller's
        // fields later.
        DelayInvoker.DelayInvokerOnEndOfFrame(_ => SummonCtrlGroup.DestroyFromClient(owner));
        Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0}: OnBulletEndRet M_EntityID {1} ,StopEffects RuntimeID {2}  ", LOG_TAG, owner, reply.RuntimeID));
    }

    public override void Release()
    {
        base.Release();
        // The view goes before the field is cleared and before the container it was created under
        // is destroyed.
        ViewFactory.ReleaseView(bullet);
        bullet = null;
        _bulletData = null;
        DestroyContainer();
    }
}
