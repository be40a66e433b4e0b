/*
 * Opens the role deletion dialog for a made-up role and checks confirming, cancelling and the
 * pictures and texts it shows. Open attaches a handler that writes each close argument to _closes,
 * so a test can tell a confirmed close from a cancelled one. The mismatch message is read from the
 * shared DisplayProcessDispenser, so the tip queues are emptied before and after each test.
 * Pictures arrive some frames after the dialog, which is why tests run frames before reading
 * sprite names.
 */
using System.Globalization;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The role deletion dialog from its layout, with the sample job, avatar and head rows and the English texts.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DeleteHeroWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    /// <summary>
    /// A confirmed close is stored as "True" and a close without an argument as an empty string.
    /// </summary>
    private readonly List<string> _closes = [];

    public DeleteHeroWidgetTests()
    {
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        DisplayProcessDispenser.Instance.Init();
        // The phrase to type, the mismatch message and the level text are compared in English, so
        // the language is fixed before a dialog opens.
        LanguageManager.Instance.ChanageLanguage(LanguageType.English);
    }

    public void Dispose()
    {
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        _bed.Dispose();
    }

    private DeleteHeroWidget Open(int jobId)
    {
        var role = new PlayerLoginData { PID = 7, NickName = "Ann", JobID = jobId, Level = 23 };
        UIManager.Instance.OpenWidgetAsync(UIDef.DeleteHeroWidget, widget =>
        {
            // The callback may be handed null instead of a widget, and then there is nothing to
            // attach to.
            if (widget is not null)
            {
                widget.onClose += arg => _closes.Add(Convert.ToString(arg, CultureInfo.InvariantCulture) ?? string.Empty);
            }
        }, true, role);
        return _bed.Open<DeleteHeroWidget>(UIDef.DeleteHeroWidget);
    }

    /// <summary>
    /// Presses the button through its component at the given path; a path missing from the layout
    /// throws and fails the test.
    /// </summary>
    private static void Press(DeleteHeroWidget dialog, string path) =>
        dialog.Transform.Find(path)!.SceneObject.GetComponent<JButton>()!.InvokeOnclick();

    /// <summary>
    /// Only the letter case is ignored. The input is not trimmed, so "DELETE " with a trailing
    /// space is refused.
    /// </summary>
    [Theory]
    [InlineData("DELETE", true)]
    [InlineData("delete", true)]
    [InlineData("DeLeTe", true)]
    [InlineData("DELETE ", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("DELET", false)]
    public void Only_the_phrase_in_any_letter_case_confirms(string typed, bool confirmed)
    {
        var dialog = Open(101);
        dialog.M_Input!.Field!.Text = typed;

        Press(dialog, DeleteHeroWidget.OkPath);
        _bed.Frame();

        // A mismatch leaves the dialog open, reports no close and shows one message; a match
        // closes it with True and shows none.
        Assert.Equal(!confirmed, _bed.IsOpen(UIDef.DeleteHeroWidget));
        Assert.Equal(confirmed ? ["True"] : [], _closes);
        Assert.Equal(confirmed ? [] : ["The typed text does not match"], DisplayProcessDispenser.Instance.SystemMessages);
    }

    [Fact]
    public void Cancel_closes_without_an_argument()
    {
        var dialog = Open(101);
        // The right phrase is already typed, so the empty argument comes from the button pressed
        // and not from a failed match.
        dialog.M_Input!.Field!.Text = "DELETE";

        Press(dialog, DeleteHeroWidget.CancelPath);

        Assert.Equal([string.Empty], _closes);
    }

    [Theory]
    [InlineData(101, "head_warrior_min.png", "Icon_ArmBg10.png", "Icon_Arm10.png")]
    [InlineData(201, "head_mage_min.png", "Icon_ArmBg20.png", "Icon_Arm20.png")]
    public void The_role_shows_its_head_and_the_icons_of_its_job_class(int job, string head, string background, string icon)
    {
        var dialog = Open(job);
        _bed.Frames(5);

        Assert.Equal((head, background, icon), (dialog.M_RoleIcon!.Sprite?.Name, dialog.M_JobTypeBg!.Sprite?.Name, dialog.M_JobTypeIcon!.Sprite?.Name));
        Assert.Equal(("Ann", "Lv.23", string.Empty), (dialog.M_NickName!.Value, dialog.M_Level!.Value, dialog.M_Input!.Field!.Text));
    }

    [Fact]
    public void Pictures_arriving_after_the_dialog_closed_are_not_set()
    {
        var dialog = Open(201);
        // Closing before any further frame runs makes the pictures arrive at a closed dialog. Its
        // image components can still be read, and their sprites must have stayed unset.
        UIManager.Instance.CloseWidget(UIDef.DeleteHeroWidget);
        _bed.Frames(5);

        Assert.Equal((null, null, null), (dialog.M_RoleIcon!.Sprite?.Name, dialog.M_JobTypeBg!.Sprite?.Name, dialog.M_JobTypeIcon!.Sprite?.Name));
    }

    [Fact]
    public void A_role_of_a_job_without_a_row_shows_nothing_of_itself()
    {
        // Job 23 has no row, and that holds back the name and level too, although the role data
        // carries both.
        var dialog = Open(23);
        _bed.Frames(5);

        Assert.Equal((string.Empty, string.Empty), (dialog.M_NickName!.Value, dialog.M_Level!.Value));
        Assert.Null(dialog.M_JobTypeBg!.Sprite);
    }
}
