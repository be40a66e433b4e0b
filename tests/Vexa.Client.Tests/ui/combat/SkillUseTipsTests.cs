/*
 * Checks which message PlayUseSkillTips puts on the shared display for each result of a cast. A
 * recording display takes the place of Util.Display for the length of the call, and the recorded
 * lines are compared as one string.
 */
using Frame;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using VexaProject.Service.Language;

namespace Vexa.Client.Tests.UI.Combat;

/// <summary>The tip a refused cast shows the player, by the runtime's answer.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SkillUseTipsTests
{
    /// <summary>
    /// Prefixes each entry with the channel it came through, so that the right text on the wrong
    /// channel still fails.
    /// </summary>
    private sealed class ShownMessages : IMessageDisplay
    {
        public List<string> Shown { get; } = [];

        public void ShowMessageByMsgRet(MsgRet msgRet)
        {
        }

        public void ShowMessageByCode(CRetMsgEnum code, object?[] args) => Shown.Add("code " + (int)code);

        public void ShowMessageByCode(int code, object?[] args) => Shown.Add("code " + code);

        public void ShowBattleMessage(string text) => Shown.Add("battle " + text);

        public void ShowSystemMessage(string text) => Shown.Add("system " + text);
    }

    [Theory]
    [InlineData(E_UseSkillResult.CD_Not_Enough, "code 23")]
    [InlineData(E_UseSkillResult.Status_Error, "battle UserSkillFailTips3")]
    [InlineData(E_UseSkillResult.MP_Not_Enough, "battle UserSkillFailTips4")]
    [InlineData(E_UseSkillResult.Priority_Not_Enough, "battle UserSkillFailTips5")]
    [InlineData(E_UseSkillResult.ForbidAttack, "")]
    [InlineData(E_UseSkillResult.Succeed, "")]
    [InlineData(E_UseSkillResult.Button_CD_Not_Enough, "")]
    public void A_refused_cast_shows_the_tip_of_its_answer(E_UseSkillResult result, string expected)
    {
        // Util.Display is static, so the finally block has to put it back even when the call
        // throws, or later tests would write to this recorder.
        var previous = Util.Display;
        var messages = new ShownMessages();
        Util.Display = messages;
        try
        {
            new SkillComponent().PlayUseSkillTips(result);
        }
        finally
        {
            Util.Display = previous;
        }

        // The rows name a language key, which is looked up here so that the test does not depend
        // on the wording.
        string want = expected.StartsWith("battle ", StringComparison.Ordinal)
            ? "battle " + LanguageManager.Instance.GetLanguageByKey(expected["battle ".Length..])
            : expected;
        // An empty join proves that nothing was recorded, and a second message would add a "|" and
        // fail.
        Assert.Equal(want, string.Join("|", messages.Shown));
    }
}
