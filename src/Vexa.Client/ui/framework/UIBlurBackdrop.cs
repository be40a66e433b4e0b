using System.Collections;
using Frame;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>
/// The blurred backdrop behind a window: a screenshot of the world camera shown by the UI root's "BlurImage", with the
/// battle camera off while it shows. Requests are gathered: the late frame that sees one starts a refresh at the end of
/// the frame with the last wanted state.
/// </summary>
internal sealed class UIBlurBackdrop(UIManager ui)
{
    /// <summary>A refresh is due at the next late frame.</summary>
    public bool takePhoto { get; private set; }

    /// <summary>The backdrop is wanted.</summary>
    public bool _isShow { get; private set; }

    public void SetBlurImage(bool isShow)
    {
        _isShow = isShow;
        takePhoto = true;
    }

    /// <summary>A refresh with the backdrop hidden (a window closed).</summary>
    public void RequestHidden()
    {
        takePhoto = true;
        _isShow = false;
    }

    /// <summary>The late-frame step of the update hub.</summary>
    public void MyLaterUpdate()
    {
        if (takePhoto)
        {
            MonoHelper.StartRoutine(TakeScreenshotLate());
            takePhoto = false;
        }
    }

    public IEnumerator TakeScreenshotLate()
    {
        yield return WaitEndOfFrame.Instance;
        Image? blur = UIRoot.BlurImage;
        if (_isShow)
        {
            if (ui.M_CameraBase?.Camera is { } camera && blur is not null)
            {
                UIUtil.ScreenshotToBlurImage(camera, blur);
            }
            blur?.SceneObject.SetActive(true);
            CameraManager.Instance.SwitchBattleCameraShowState(false, true);
        }
        else
        {
            CameraManager.Instance.SwitchBattleCameraShowState(true, true);
            blur?.SceneObject.SetActive(false);
        }
    }
}
