/*
 * Checks that an animator records the clip it was told to play, its start time and its speed, and
 * that instantiating a model carries that state over to the copy. The headless host is created
 * before a test makes its scene objects and is disposed after it.
 */
namespace Vexa.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Playing_records_the_clip_and_a_start_time_that_is_never_negative()
    {
        var animator = new SceneObject("model").AddComponent<Animator>();

        // A start time of -2 is recorded as 0, while the 0.5 further down is kept as given.
        animator.Play("run", -2f);
        Assert.Equal(("run", 0f), (animator.CurrentClip, animator.StartTime));
        animator.Play("idle", 0.5f);
        Assert.Equal(("idle", 0.5f), (animator.CurrentClip, animator.StartTime));
        animator.Stop();

        Assert.Null(animator.CurrentClip);
        Assert.Throws<ArgumentException>(() => animator.Play(""));
    }

    [Fact]
    public void A_copied_model_plays_what_its_original_played_at_the_same_speed()
    {
        var original = new SceneObject("model").AddComponent<Animator>();
        original.Speed = 1.5f;
        original.Play("attack", 0.2f);

        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<Animator>()!;

        Assert.Equal(("attack", 0.2f, 1.5f), (copy.CurrentClip, copy.StartTime, copy.Speed));
    }
}
