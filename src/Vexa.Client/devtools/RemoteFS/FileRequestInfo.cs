using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>The chunked download in progress: where its chunks go, the file, its identifier, length and progress callback.</summary>
public sealed record FileRequestInfo(IRemoteSendQueue Queue, string Path, int Hash, long Length, Action<float>? Progress);
