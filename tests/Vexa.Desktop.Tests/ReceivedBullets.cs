using System.Collections.Concurrent;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Net;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The bullets' creations and ends as the game's receive path parsed them. A bullet can appear and land between two
/// frames on a loaded machine, so a road that looks for it between frames can miss it; these records it cannot.
/// </summary>
internal sealed class ReceivedBullets : IDisposable
{
    private readonly ConcurrentQueue<BulletCreateRet> _created = new();
    private readonly ConcurrentQueue<BulletEndRet> _ended = new();

    public ReceivedBullets() => MessageMirror.Received += OnReceived;

    /// <summary>The first bullet of this kind that this builder made, or null.</summary>
    public BulletCreateRet? CreatedBy(ulong builder, int bulletId) =>
        _created.FirstOrDefault(created => created.BuilderID == builder && created.BulletID == bulletId);

    /// <summary>Whether the bullet entity of this id has ended.</summary>
    public bool Ended(ulong bullet) => _ended.Any(ended => ended.OwnerEntityID == bullet);

    public void Dispose() => MessageMirror.Received -= OnReceived;

    // On the receive thread: the messages are copied, as the receive path owns what it parsed.
    private void OnReceived(bool inRpc, int command, IMessage message)
    {
        switch (message)
        {
            case BulletCreateRet created:
                _created.Enqueue(created.Clone());
                break;
            case BulletEndRet ended:
                _ended.Enqueue(ended.Clone());
                break;
        }
    }
}
