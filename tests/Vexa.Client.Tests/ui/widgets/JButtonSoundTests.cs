/*
 * Runs the press button and the sound button over a recorded audio bed and checks what each one
 * posts. The bed is built and started before every test and disposed after it, and it declares the
 * only events a test may expect. Button tests go through the Button helper, which finishes the
 * setup while the object is inactive; the recorded posts then show the event name and the target
 * object.
 */
using Vexa.Client.Tests.Services.Sound;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The click sounds of the press button and the sound button, over a recorded audio output.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class JButtonSoundTests : IDisposable
{
    /// <summary>
    /// The click sound is declared under its own name and with a "Play_" prefix, so a button that
    /// posted the prefixed form would be recorded under a different name and fail. "Ding" sits in a
    /// second bank, which shows whether that bank was loaded.
    /// </summary>
    private readonly SoundBed _sound = new SoundBed(
        new SoundEventSpec("UI", JButton.DefaultClickSound),
        new SoundEventSpec("UI", "Play_" + JButton.DefaultClickSound),
        new SoundEventSpec("Extra", "Ding", Id: 7001)).Started();

    public void Dispose() => _sound.Dispose();

    private static JButton Button(SceneObject obj, Action<JButton>? before = null)
    {
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        // The object is inactive while the component is added, so the fields that the before
        // callback sets are in place when activation runs.
        obj.SetActive(false);
        var button = obj.AddComponent<JButton>();
        before?.Invoke(button);
        obj.SetActive(true);
        return button;
    }

    [Fact]
    public void A_click_plays_the_click_sound_by_its_own_name_on_the_button()
    {
        var obj = new SceneObject("Button");
        var button = Button(obj);
        button.OnClick = _ => { };

        button.Down();
        button.Up();

        // Assert.Single also fails when one click posts twice.
        Assert.Equal((JButton.DefaultClickSound, obj), (Assert.Single(_sound.Posted).Name, Assert.Single(_sound.Posted).Target));
    }

    [Fact]
    public void A_click_on_an_inactive_button_still_runs()
    {
        var clicks = 0;
        var button = Button(new SceneObject("Button"));
        button.OnClick = _ => clicks++;
        // Deactivated only after creation, so the button itself is fully set up and just its
        // object is off.
        button.SceneObject.SetActive(false);

        button.InvokeOnclick();

        Assert.Equal(1, clicks);
        Assert.Single(_sound.Posted);
    }

    [Fact]
    public void Creation_sets_the_hit_test_alpha_of_its_image_and_loads_the_bank_of_its_sound_event()
    {
        var button = Button(new SceneObject("Button"), b =>
        {
            b.AlphaHitTestThreshold = 0.5f;
            b.soundEvent = new AudioEventReference("Ding", 7001);
        });

        Assert.Equal(0.5f, button.Image!.AlphaHitTestMinimumThreshold);
        Assert.True(AudioBanks.IsLoaded("Extra"));
    }

    [Fact]
    public void The_sound_button_posts_its_event_straight_on_its_object()
    {
        var obj = new SceneObject("Sound");
        var sound = obj.AddComponent<SoundButton>();
        sound.soundEvent = new AudioEventReference("Ding", 7001);
        // The sound button is given its bank by hand here, as the test is only about the post.
        AudioBanks.Load("Extra");

        sound.PlaySound();

        Assert.Equal(("Ding", obj), (Assert.Single(_sound.Posted).Name, Assert.Single(_sound.Posted).Target));
        Assert.Equal("Ding", sound.SoundName);
    }

    [Fact]
    public void A_sound_button_without_a_sound_name_stays_silent_instead_of_failing_its_click()
    {
        var sound = new SceneObject("Sound").AddComponent<SoundButton>();
        sound.SoundName = string.Empty;

        sound.PlaySound();

        Assert.Empty(_sound.Posted);
    }
}
