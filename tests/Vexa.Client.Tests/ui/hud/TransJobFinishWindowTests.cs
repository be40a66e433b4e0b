/*
 * Feeds a job transfer reply through the network manager's message queue and watches whether the
 * finish window opens. BattleManager must be initialised first, as it is the one that answers the
 * reply; the window is then checked for its title and closed through its button.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.UI.Hud;

/// <summary>The window of a finished job transfer, opened from the transfer's reply with the shipped layout.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class TransJobFinishWindowTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public TransJobFinishWindowTests() => BattleManager.Instance.Init();

    public void Dispose()
    {
        BattleManager.Instance.Release();
        UIManager.Instance.CloseWindow(BattleManager.TransJobFinishWindow);
        _bed.Dispose();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_successful_transfer_opens_the_window_a_moment_later_and_its_close_button_closes_it(bool success, bool opens)
    {
        // The queue is unlocked, the reply is added, and the update call hands it to its handler,
        // so the reply takes the same road as a received one.
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)MsgIDEnum.TransJobRetID, data = new TransJobRet { Job = 102, Success = success }, messageName = "TransJobRet" });
        NetworkManager.Instance.OnMyUpdate();

        _bed.Frames(60);
        // Still closed after 60 frames and, on success, open by 100: the delay ends between the
        // two. A failed transfer is watched for just as long.
        Assert.False(_bed.IsOpen(BattleManager.TransJobFinishWindow));
        _bed.Frames(40);
        Assert.Equal(opens, _bed.IsOpen(BattleManager.TransJobFinishWindow));
        if (!opens)
        {
            return;
        }

        var window = _bed.Open<UIWindow>(BattleManager.TransJobFinishWindow);
        // Guards the next check: if the key had no text and came back unchanged, comparing the
        // title with it would prove little.
        Assert.NotEqual("TransJob_Finish_Title", LanguageManager.Instance.GetLanguageByKey("TransJob_Finish_Title"));
        Assert.Equal(LanguageManager.Instance.GetLanguageByKey("TransJob_Finish_Title"), window.Transform.Find("Panel/Title")!.SceneObject.GetComponent<Label>()!.Value);
        window.Transform.Find("Panel/Close")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        _bed.Frames(2);

        Assert.False(_bed.IsOpen(BattleManager.TransJobFinishWindow));
    }
}
