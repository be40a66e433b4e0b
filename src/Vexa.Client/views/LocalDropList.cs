namespace Vexa.Client.Views;

/// <summary>The reward list of a local treasure box or gateway.</summary>
public class LocalDropList
{
}
