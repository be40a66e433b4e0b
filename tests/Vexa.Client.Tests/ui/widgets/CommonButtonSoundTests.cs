/*
 * Clicks a CommonButton assembled by hand and checks the event that SoundBed recorded, the object
 * it was posted on and the index handed to ClickAction. IsSureBtn decides which of the two sounds
 * is expected.
 */
using Vexa.Client.Tests.Services.Sound;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The click sound of a message box button, over a recorded audio output.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CommonButtonSoundTests : IDisposable
{
    /// <summary>
    /// Each name is registered with and without the Play_ prefix, so a click that posted the
    /// prefixed form would be recorded under that name and fail the comparison.
    /// </summary>
    private readonly SoundBed _sound = new SoundBed(
        new SoundEventSpec("UI", CommonButton.SureSound),
        new SoundEventSpec("UI", "Play_" + CommonButton.SureSound),
        new SoundEventSpec("UI", CommonButton.OtherSound),
        new SoundEventSpec("UI", "Play_" + CommonButton.OtherSound)).Started();

    public void Dispose() => _sound.Dispose();

    [Theory]
    [InlineData(true, CommonButton.SureSound)]
    [InlineData(false, CommonButton.OtherSound)]
    public void A_click_plays_its_sound_by_its_own_name_on_the_button_then_reports_its_place(bool confirming, string sound)
    {
        var obj = new SceneObject("Button");
        obj.AddComponent<RectTransform>();
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        var button = obj.AddComponent<CommonButton>();
        button.IsSureBtn = confirming;
        button.Index = 2;
        // Starts at a value that is no button index, so a callback that never runs is noticed.
        int reported = -1;
        button.ClickAction = index => reported = index;

        button.m_button!.OnClick.Invoke();

        Assert.Equal((sound, obj), (Assert.Single(_sound.Posted).Name, Assert.Single(_sound.Posted).Target));
        Assert.Equal(2, reported);
    }
}
