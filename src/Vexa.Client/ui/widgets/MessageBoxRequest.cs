namespace Vexa.Client.UI;

/// <summary>A request for the common one-button message box: its texts, the callback of the pressed button and the root (1 default, 2 system).</summary>
public sealed record MessageBoxRequest(string Title, string Content, string Button, Action<string>? Callback, int RootType);
