/*
 * Checks how RecordSerializer writes and reads CS_LOGINSERVER, and how the record keeps fields
 * that it does not declare. Writing an incomplete record throws, whereas reading bad input returns
 * null and leaves one line in the captured log. xunit builds a new test object for each case, so
 * every case starts with its own capture and disposes it at the end.
 */
using gprotocol;
using Vexa.Protocol.Serialization;
using Vexa.Protocol.Tests.Support;

namespace Vexa.Protocol.Tests.Legacy;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which keeps their log
/// captures from overlapping.
/// </summary>
[Collection(ProtocolLogCollection.Name)]
public sealed class LoginServerRecordTests : IDisposable
{
    private readonly ProtocolLogCapture _errors = new();

    public void Dispose() => _errors.Dispose();

    [Fact]
    public void A_new_record_has_no_values_and_no_extension_store()
    {
        var record = new CS_LOGINSERVER();

        Assert.Null(record.account);
        Assert.Null(record.password);
        // Asked twice on purpose: the first call with false must not create a store that the
        // second would then return.
        Assert.Null(record.GetExtensionStore(false));
        Assert.Null(record.GetExtensionStore(false));
    }

    [Fact]
    public void The_extension_store_is_created_once_on_request()
    {
        var record = new CS_LOGINSERVER();

        var store = record.GetExtensionStore(true);

        Assert.NotNull(store);
        Assert.Same(store, record.GetExtensionStore(true));
        Assert.Same(store, record.GetExtensionStore(false));
    }

    [Fact]
    public void An_empty_password_is_still_written()
    {
        var bytes = RecordSerializer.Serialize(new CS_LOGINSERVER { account = "ab", password = "" });

        // Null and empty differ here: an empty password is written as tag 12 with length 0, while
        // a null one makes Serialize throw.
        Assert.Equal("0a026162" + "1200", Hex.Format(bytes));
    }

    [Fact]
    public void Decoding_gives_the_members_back_and_keeps_other_fields()
    {
        // The input is out of order: field 2 "p", undeclared field 3 with value 7, then field 1
        // "a". Writing puts the declared members first in field order and the kept field 3 last.
        var record = RecordSerializer.Deserialize<CS_LOGINSERVER>(Hex.Parse("12 01 70 18 07 0a 01 61"))!;

        Assert.Equal("a", record.account);
        Assert.Equal("p", record.password);
        Assert.NotNull(record.GetExtensionStore(false));
        Assert.Equal("0a0161120170" + "1807", Hex.Format(RecordSerializer.Serialize(record)));
    }

    [Fact]
    public void A_record_without_a_required_member_is_not_encoded()
    {
        Assert.Throws<InvalidOperationException>(() => RecordSerializer.Serialize(new CS_LOGINSERVER { account = "a" }));
    }

    /// <summary>
    /// Both inputs carry the account "secret" as bytes. In the second, the password announces five
    /// bytes but only one follows. The log line must name the record type without repeating the
    /// account.
    /// </summary>
    [Theory]
    [InlineData("0a 06 73 65 63 72 65 74")] // no password
    [InlineData("0a 06 73 65 63 72 65 74 12 05 70")] // password cut short
    public void Bad_input_is_logged_without_its_values_and_gives_null(string hex)
    {
        Assert.Null(RecordSerializer.Deserialize<CS_LOGINSERVER>(Hex.Parse(hex)));

        var line = Assert.Single(_errors.Lines);
        Assert.Contains("CS_LOGINSERVER", line);
        Assert.DoesNotContain("secret", line);
    }
}
