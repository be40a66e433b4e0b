using Vexa.Client.App;

namespace Vexa.Client.Tests.App.Launch;

public sealed class GameUpdateTests
{
    [Theory]
    [InlineData("1.2.3.4", 2, 3, 4)]
    [InlineData("9.0.12.7", 0, 12, 7)]
    [InlineData("1.2.3", 0, 1, 1)]
    [InlineData("1.x.3.4", 0, 1, 1)]
    [InlineData(null, 0, 1, 1)]
    public void The_application_version_gives_main_tiny_and_res_from_its_second_to_fourth_parts(string? version, int main, int tiny, int res)
    {
        var local = GameUpdate.FromApplicationVersion(version);

        Assert.Equal((main, tiny, res, 0), (local.Main, local.Tiny, local.Res, local.BundleCode));
    }
}
