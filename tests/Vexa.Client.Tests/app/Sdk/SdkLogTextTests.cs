/*
 * Passes sample SDK answers to SdkLogText.Redact and checks the text it returns: JSON keeps its
 * harmless members while identifying values become ***, and text that does not parse is replaced
 * by its length.
 */
using KeldorSDK;

namespace Vexa.Client.Tests.App.Sdk;

/// <summary>What an SDK answer may show in a log line.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SdkLogTextTests
{
    /// <summary>
    /// In the last row the result is itself JSON inside a string, and its uid must be hidden too.
    /// The kept text there is the bare word level, so the check does not depend on how inner quotes
    /// are escaped.
    /// </summary>
    [Theory]
    [InlineData("""{"userId":"u-8812","code":0}""", "u-8812", "\"code\":0")]
    [InlineData("""{"data":{"Token":"tk-55aa","sign":"s1g"},"msg":"ok"}""", "tk-55aa", "\"msg\":\"ok\"")]
    [InlineData("""{"devices":[{"device_id":"dev-77","idfa":"ad-1"}],"os":"desktop"}""", "dev-77", "\"os\":\"desktop\"")]
    [InlineData("""{"result":"{\"uid\":\"nested-9\",\"level\":3}"}""", "nested-9", "level")]
    public void Identifying_values_are_hidden_at_any_depth_and_the_rest_is_kept(string answer, string secret, string kept)
    {
        var shown = SdkLogText.Redact(answer);

        Assert.DoesNotContain(secret, shown, StringComparison.Ordinal);
        Assert.Contains("***", shown, StringComparison.Ordinal);
        Assert.Contains(kept, shown, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second row only lacks its closing brace; its 18 characters give "(18 chars)".
    /// </summary>
    [Theory]
    [InlineData("token=tk-55aa&uid=42")]
    [InlineData("{\"userId\":\"u-8812\"")]
    public void A_text_that_is_not_json_shows_only_its_length(string answer)
    {
        Assert.Equal("(" + answer.Length + " chars)", SdkLogText.Redact(answer));
    }
}
