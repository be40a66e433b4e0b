using SGF;
using Vexa.Engine;

namespace Vexa.Client.DevTools;

/// <summary>
/// A piece of a file, both ways. Sending a file: one message when it fits one block, else a worker thread queues
/// one block at a time into one reused buffer, waiting until the writer has written the previous block. Only one
/// chunked transfer runs at a time, and it runs until its worker has ended: a cleared worker still finishing its
/// block shares the flags and the buffer, so a transfer started beside it would wake it up again. A worker that
/// fails still ends the transfer, so later downloads work.
/// </summary>
public sealed class TransferFileMessage : RemoteMessage
{
    public const int FileBlockMaxSize = 102400;
    public const int ChunkPauseMilliseconds = 20;

    private static readonly object StartLock = new();
    private static readonly byte[] Block = new byte[FileBlockMaxSize];
    private static volatile bool _running;
    private static volatile bool _inFlight;
    private static volatile Thread? _worker;

    public int m_hash;
    public int m_fileLength;
    public int m_offset;
    public int m_length;
    public byte[] m_bytes = [];

    public static FileRequestInfo? RequestInfo { get; private set; }

    /// <summary>A chunked transfer runs, or its worker, though cleared, has not ended yet.</summary>
    public static bool IsRunning => _running || _worker is { IsAlive: true };

    public override void Write(BinaryWriter writer)
    {
        writer.Write(m_hash);
        writer.Write(m_fileLength);
        writer.Write(m_offset);
        writer.Write(m_length);
        writer.Write(m_bytes, 0, m_length);
    }

    public override void Read(BinaryReader reader)
    {
        m_hash = reader.ReadInt32();
        m_fileLength = reader.ReadInt32();
        m_offset = reader.ReadInt32();
        m_length = reader.ReadInt32();
        if (m_length < 0 || m_length > FileBlockMaxSize || m_offset < 0 || m_fileLength < 0)
        {
            throw new InvalidDataException("A block of " + m_length + " bytes at " + m_offset + " is refused.");
        }
        m_bytes = reader.ReadBytes(m_length);
        if (m_bytes.Length != m_length)
        {
            throw new EndOfStreamException();
        }
    }

    /// <summary>
    /// Sends a file: 1 when it went out whole in one message, 0 when a chunked transfer started, -1 when another
    /// transfer runs or the file is longer than the message's length field can say.
    /// </summary>
    public static int StartTransferFile(IRemoteSendQueue queue, string path, int hash, Action<float>? progress = null)
    {
        long length = new FileInfo(path).Length;
        if (length > int.MaxValue)
        {
            Debuger.LogError("File " + path + " is larger than 2 GiB and cannot be sent");
            return -1;
        }
        if (length <= FileBlockMaxSize)
        {
            byte[] bytes = File.ReadAllBytes(path);
            queue.Send(new TransferFileMessage { m_hash = hash, m_fileLength = bytes.Length, m_offset = 0, m_length = bytes.Length, m_bytes = bytes });
            return 1;
        }
        lock (StartLock)
        {
            if (IsRunning)
            {
                Debuger.LogError(RequestInfo is { } running ? "File " + running.Path + " is transfering" : "File is transfering");
                return -1;
            }
            RequestInfo = new FileRequestInfo(queue, path, hash, length, progress);
            _running = true;
            _inFlight = false;
            _worker = new Thread(() => SendChunks(RequestInfo)) { IsBackground = true, Name = nameof(TransferFileMessage) };
            _worker.Start();
        }
        return 0;
    }

    /// <summary>Ends the transfer: a running worker stops before its next block; the next transfer waits for it.</summary>
    public static void ClearTransferFile()
    {
        _running = false;
        _inFlight = false;
    }

    /// <summary>The writer thread has written a message; a written block frees the buffer for the next one.</summary>
    public static void OnMessageWritten(RemoteMessage message)
    {
        if (message is TransferFileMessage)
        {
            _inFlight = false;
        }
    }

    private static void SendChunks(FileRequestInfo request)
    {
        try
        {
            using var file = new FileStream(request.Path, FileMode.Open, FileAccess.Read, FileShare.Read);
            long sent = 0;
            while (_running)
            {
                while (_inFlight && _running)
                {
                    Thread.Sleep(1);
                }
                int read = file.Read(Block, 0, FileBlockMaxSize);
                if (read == 0 || !_running)
                {
                    break;
                }
                _inFlight = true;
                request.Queue.Send(new TransferFileMessage { m_hash = request.Hash, m_fileLength = (int)request.Length, m_offset = (int)sent, m_length = read, m_bytes = Block });
                sent += read;
                request.Progress?.Invoke((float)sent / request.Length);
                Thread.Sleep(ChunkPauseMilliseconds);
                if (sent >= request.Length)
                {
                    break;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogError("The transfer of a file of " + request.Length + " bytes failed: " + e.GetType().Name);
        }
        finally
        {
            _running = false;
            request.Progress?.Invoke(-1f);
            Debuger.Log("Finishing transfer file thread");
        }
    }
}
