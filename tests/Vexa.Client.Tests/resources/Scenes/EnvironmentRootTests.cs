/*
 * Exercises the child roots that EnvironmentRoot.Instance hands out: made on first use, reused,
 * made again after destruction, or replaced by an assigned transform. The instance is reached
 * statically, so the class joins the shared-state collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using Vexa.Client.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources.Scenes;

[Collection(SharedStateCollection.Name)]
public sealed class EnvironmentRootTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Walks the direct children by index, so a duplicate of the same name counts as 2 instead of
    /// hiding behind the first match.
    /// </summary>
    private static int ChildrenNamed(string name) =>
        Enumerable.Range(0, EnvironmentRoot.Instance.Transform.ChildCount).Count(i => EnvironmentRoot.Instance.Transform.GetChild(i).SceneObject.Name == name);

    [Fact]
    public void A_root_is_made_once_under_the_environment_root_and_again_after_it_was_destroyed()
    {
        var first = EnvironmentRoot.Instance.LocalDynamicRoot;
        Assert.Same(first, EnvironmentRoot.Instance.LocalDynamicRoot);
        Assert.Equal(1, ChildrenNamed("LocalDynamicRoot"));
        Assert.Same(EnvironmentRoot.Instance.Transform, first.Parent);

        // The immediate form removes the old root before the next read, so the final count finds
        // just the replacement.
        SceneObject.DestroyImmediate(first.SceneObject);
        var second = EnvironmentRoot.Instance.LocalDynamicRoot;

        Assert.NotSame(first, second);
        Assert.Equal(1, ChildrenNamed("LocalDynamicRoot"));
    }

    [Theory]
    [InlineData("SoundRoot_UISystem1")]
    [InlineData("SoundRoot_RoleAudio2")]
    [InlineData("SoundRoot_EnvTri3")]
    [InlineData("SoundRoot_Bgm4")]
    public void Each_sound_root_is_an_audio_source_on_an_object_of_its_name(string name)
    {
        var root = EnvironmentRoot.Instance;
        // The discard arm serves SoundRoot_Bgm4; a new name without its own arm would get that
        // source and fail the name check.
        var source = name switch
        {
            "SoundRoot_UISystem1" => root.SoundRoot_UISystem1,
            "SoundRoot_RoleAudio2" => root.SoundRoot_RoleAudio2,
            "SoundRoot_EnvTri3" => root.SoundRoot_EnvTri3,
            _ => root.SoundRoot_Bgm4,
        };

        Assert.Equal(name, source.SceneObject.Name);
        Assert.Same(root.Transform, source.Transform.Parent);
    }

    [Fact]
    public void A_root_set_from_outside_is_kept()
    {
        var own = new SceneObject("Elsewhere").Transform;

        EnvironmentRoot.Instance.RemoteDynamicRoot = own;

        Assert.Same(own, EnvironmentRoot.Instance.RemoteDynamicRoot);
    }
}
