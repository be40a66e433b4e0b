using System.Numerics;
using Vexa.Client.Net;
using Vexa.Client.World;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>
/// A controller that writes into a shared log when it is created, stepped, sent one of the RPCs below and released,
/// and every "Name" its data announces; it drives no entity object of its own unless one is given.
/// </summary>
internal sealed class RecordingCtrl(List<string> log, AOIEntityObject? entity = null) : EntityCtrlBase
{
    private ulong _id;

    public override AOIEntityObject? M_Curr => entity;

    /// <summary>Runs during the controller's step.</summary>
    public Action<int>? OnStep { get; set; }

    public override void Create(EntityBaseData data, Vector3 position)
    {
        _id = data.M_EntityID;
        base.Create(data, position);
        m_data = data as VitalSignData;
        data.RegChangeListener("Name", value => log.Add("Name " + value), "test");
        log.Add("create " + _id);
    }

    public override void Release()
    {
        log.Add("release " + _id);
        base.Release();
    }

    public override void EnterFrame(int frameIndex)
    {
        log.Add("step " + _id + " " + frameIndex);
        OnStep?.Invoke(frameIndex);
    }

    public override void CreateMContainer(EntityBaseData data) { }

    public override void SyncBornPos(Vector3 position) { }

    public override void OnSkillUseRet(MessageHandleData data) => Received(data);

    public override void OnBuffCreateRet(MessageHandleData data) => Received(data);

    public override void OnBuffEndRet(MessageHandleData data) => Received(data);

    public override void OnBulletCreateRet(MessageHandleData data) => Received(data);

    public override void OnRunStageRet(MessageHandleData data) => Received(data);

    private void Received(MessageHandleData data) => log.Add("rpc " + _id + " " + data.messageName);
}
