namespace Vexa.Protocol;

/// <summary>
/// Error reporting of the protocol library, which has no logger of its own.
/// The application points <see cref="ErrorSink"/> at its logger at start-up.
/// </summary>
public static class ProtocolLog
{
    private static Action<string> _errorSink = line => Console.Error.WriteLine(line);

    /// <summary>Receives every error line; never null.</summary>
    public static Action<string> ErrorSink
    {
        get => _errorSink;
        set => _errorSink = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static void Error(string message) => _errorSink(message);
}
