/*
 * Keeps a bullet's server identity and attribute data; its per-frame step does nothing.
 * CreateRuntime takes the ids from the creation reply, and Create attaches the data. Create logs
 * bulletID, so CreateRuntime has to run first for that line to show the reply's id.
 */
using ProtoMsg;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>The entity of a server bullet, driven by the bullet controller.</summary>
public class BulletEntity : AOIEntityObject
{
    public const string LOG_TAG = "BulletEntity";

    /// <summary>The bullet's runtime id from the server's creation reply.</summary>
    public ulong runtimeID;

    public int bulletID;

    public NoneVitalSignData? m_data;

    public BulletCreateRet? bulletCreateRet;

    public bool m_IsDriveByServerStop;

    public override VitalSignAttrData? AttrData => m_data?.Attrs;

    public void Create(NoneVitalSignData data, Transform? container)
    {
        m_data = data;
        // AttrData reads through m_data, so the data is stored before this call.
        InitRegisterAttribute();
        Debuger.Log(LOG_TAG, "{0}: Create  bulletID {1} entityID {2}", LOG_TAG, bulletID, data.M_EntityID);
    }

    public void CreateRuntime(BulletCreateRet reply)
    {
        runtimeID = reply.RuntimeID;
        bulletID = reply.BulletID;
        bulletCreateRet = reply;
        Debuger.Log(LOG_TAG, "{0}: CreateRuntime runtimeID {1} , BulletID {2} , OwnerEntityID {3} ", LOG_TAG, runtimeID, bulletID, reply.OwnerEntityID);
    }

    public override void EnterFrame() { }

    public override void Release()
    {
        // Logged before m_data is cleared, because the entity id is read from it.
        Debuger.Log(LOG_TAG, "{0}: Release Bullet_{1}", LOG_TAG, m_data?.M_EntityID);
        runtimeID = 0;
        bulletCreateRet = null;
        m_data = null;
        ViewFactory.ReleaseView(this);
        base.Release();
    }
}
