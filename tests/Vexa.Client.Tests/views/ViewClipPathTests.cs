using Vexa.Client.Tests.Views.Support;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewClipPathTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // A clip is asked for by its address: the avatar's folder and the name, without the asset root and the clip's
    // file extension.
    [Theory]
    [InlineData("Assets/Res/Roles/Orc/Anims", "Run", "Roles/Orc/Anims/Run")]
    [InlineData("Assets/Res/Roles/Orc/Anims", "Run.anim", "Roles/Orc/Anims/Run")]
    [InlineData("Roles/Orc/Anims", "Attack.anim", "Roles/Orc/Anims/Attack")]
    public void A_clip_path_is_the_avatar_folder_and_the_name_without_the_root_and_extension(string folder, string name, string expected)
    {
        _bed.Unit.avatarDataCell = new AvatarDataCell { AnimsPath = folder };
        _bed.View.Create(_bed.Unit);

        Assert.Equal(expected, _bed.View.GetAnimPath(name));
    }
}
