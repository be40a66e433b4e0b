/*
 * Drives the login in a headless bed and then reads the captured client log. One test clicks the
 * whole way to the game server's verify and checks the order of the logged steps and that neither
 * login token shows up; the other stops after the login and looks for the account ID. `RoadLines`
 * picks out the lines that carry the `RoadLog` tag, and `StepOf` turns such a line into its
 * `RoadStep`.
 */
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;

namespace Vexa.Client.Tests.App.Login;

[Collection(SharedStateCollection.Name)]
public sealed class RoadLogTests
{
    private const string Ui = "Cut4Cam90/AssemblyRatio2/";

    [Fact]
    public void Clicking_into_a_new_role_logs_each_step_in_order_and_no_token_of_the_login_service()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        bed.Host.Advance(2.1f); // the page starts the SDK login 2 s after it opened
        bed.Host.Until(() => module.RecommendGroupInfo is not null);
        page.PrivacyToggle!.IsOn = true;
        LoginBed.Click(page.Transform, Ui + "LoginInfoPanel/DefaultArea");
        var areas = bed.Open<AreaListWindow>(AreaListWindow.AssetPath);
        LoginBed.Click(areas.Tabs[1].M_Btn);
        var listed = areas.M_GroupRoot!.Content!.Transform;
        // The entry is found by its group ID, so its place in the list does not matter.
        LoginBed.Click(Enumerable.Range(0, listed.ChildCount).Select(i => listed.GetChild(i).SceneObject.GetComponent<ItemGroup>()!)
            .First(entry => entry.M_GroupInfo?.groupID == 1).M_Btn);
        var roles = bed.Open<CreateRoleWindow>(CreateRoleWindow.AssetPath);
        LoginBed.Click(roles.Transform, Ui + "CreatorRolePanel/RoleInfoContent/RightBottom/BtnCreate");
        var naming = bed.Open<BenameWidget>(VexaProjectDef.UIDef.BenameWidget);
        LoginBed.Click(naming.Transform, Ui + "Content/BtnOk");
        bed.Host.Until(() => RoadLines(bed).Any(line => line.Contains("Verify", StringComparison.Ordinal)));

        var steps = RoadLines(bed).Select(StepOf).ToArray();
        // `Distinct` keeps the first appearance of each step. Several lines for one step are
        // therefore allowed, as in SdkReady, LoginReply, LoginReply, Group, but a missing step or
        // one that first appears too early fails.
        Assert.Equal([RoadStep.SdkReady, RoadStep.LoginReply, RoadStep.Group, RoadStep.Role, RoadStep.Verify], steps.Distinct());
        Assert.Contains(RoadLines(bed), line => line.Contains("Verify ok", StringComparison.Ordinal));
        Assert.Contains(RoadLines(bed), line => line.Contains("Role pid=" + GameLoginInfo.M_ChooseHeroReq!.PID + " result=0", StringComparison.Ordinal));
        string[] secrets = [GameLoginInfo.M_UserLoginNAck!.AccessToken, GameLoginInfo.M_ChossHeroAck!.Token!];
        // Checked before the search, since looking for an empty token would prove nothing about
        // the log.
        Assert.All(secrets, secret => Assert.False(string.IsNullOrEmpty(secret)));
        // Goes through every captured line, not only the tagged ones, because a token could slip
        // out in any other message.
        Assert.All(bed.Log.Lines, line => Assert.All(secrets, secret => Assert.DoesNotContain(secret, line.Text, StringComparison.Ordinal)));
    }

    [Fact]
    public void No_login_line_names_the_account_id()
    {
        using var bed = LoginBed.Start();
        var module = bed.ShowLoginModule();
        var page = bed.Open<UILoginPage>(LoginModule.LoginPagePath);
        bed.Host.Advance(2.1f);
        bed.Host.Until(() => module.RecommendGroupInfo is not null);
        page.PrivacyToggle!.IsOn = true;
        // Another second of frames, so that lines written after the login and the consent are in
        // the log before it is searched.
        bed.Host.Advance(1f);

        var account = GameLoginInfo.M_UserLoginNAck!.UID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(RoadLines(bed), line => line.Contains("LoginReply result=0", StringComparison.Ordinal));
        // Searched together with its `uid=` prefix, so the same digits inside an unrelated number
        // do not fail the test.
        Assert.All(bed.Log.Lines, line => Assert.DoesNotContain("uid=" + account, line.Text, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Reads the log anew on each call, which lets a wait condition built on it see lines added
    /// since the last poll.
    /// </summary>
    internal static IEnumerable<string> RoadLines(LoginBed bed) =>
        bed.Log.Lines.Select(line => line.Text).Where(text => text.Contains(RoadLog.Tag, StringComparison.Ordinal));

    /// <summary>
    /// Takes the word after the tag: a tag followed by ": Verify ok" gives `RoadStep.Verify`. The
    /// line must hold the tag and a space after the step's name, or the slicing throws; a name that
    /// is no `RoadStep` makes `Enum.Parse` throw.
    /// </summary>
    internal static RoadStep StepOf(string line)
    {
        var after = line[(line.IndexOf(RoadLog.Tag, StringComparison.Ordinal) + RoadLog.Tag.Length)..].TrimStart(':', ' ');
        return Enum.Parse<RoadStep>(after[..after.IndexOf(' ', StringComparison.Ordinal)]);
    }
}
