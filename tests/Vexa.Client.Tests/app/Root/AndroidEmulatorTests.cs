/*
 * Sets platform and graphics vendor id in the process-wide device settings and checks the root's
 * emulator test against them. Only Android with vendor id 0 counts: the same id on an iPhone,
 * Windows or Linux gives false, as does Android with a non-zero id.
 */
using Vexa.Client.App;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Root;

[Collection(SharedStateCollection.Name)]
public sealed class AndroidEmulatorTests
{
    [Theory]
    [InlineData(RuntimePlatform.Android, 0, true)]
    [InlineData(RuntimePlatform.Android, 0x5143, false)]
    [InlineData(RuntimePlatform.IPhonePlayer, 0, false)]
    [InlineData(RuntimePlatform.WindowsPlayer, 0, false)]
    [InlineData(RuntimePlatform.LinuxPlayer, 0, false)]
    public void Only_an_android_device_whose_driver_names_no_vendor_is_an_emulator(RuntimePlatform platform, int vendor, bool emulator)
    {
        // Both values are static, so they are saved first and put back in the finally even when
        // the assertion fails.
        var (previousPlatform, previousVendor) = (AppInfo.Platform, DeviceInfo.GraphicsDeviceVendorId);
        try
        {
            (AppInfo.Platform, DeviceInfo.GraphicsDeviceVendorId) = (platform, vendor);

            Assert.Equal(emulator, AppMain.IsPlayOnAndroidEmulator());
        }
        finally
        {
            (AppInfo.Platform, DeviceInfo.GraphicsDeviceVendorId) = (previousPlatform, previousVendor);
        }
    }
}
