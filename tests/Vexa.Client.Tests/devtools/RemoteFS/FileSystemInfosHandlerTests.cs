/*
 * Drives FileSystemInfosHandler on a real folder and judges it by the files on disk, the messages
 * it queues and the errors it logs. Clients name entries by a hash of the path, which the tests
 * compute with HashOf. Longer downloads run on a worker whose state is static in
 * TransferFileMessage, so one runs at a time, and tests wait for IsRunning to turn false before
 * they look at the blocks or start the next. WrittenQueue takes the place of the link: it records
 * what is sent and reports it as written, which lets the worker go on.
 */
using System.Collections.Concurrent;
using Vexa.Client.DevTools;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.RemoteFS;

[Collection(SharedStateCollection.Name)]
public sealed class FileSystemInfosHandlerTests : IDisposable
{
    private readonly DataFolderScope _data = new();
    private readonly LogCapture _log = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly WrittenQueue _queue = new();
    private readonly string _root;
    private readonly FileSystemInfosHandler _handler;

    public FileSystemInfosHandlerTests()
    {
        // The handler's root lies one level below the scope's folder, so anything that escapes
        // through ".." lands where the tests can still see it.
        _root = Path.Combine(_data.Root, "box");
        Directory.CreateDirectory(_root);
        _handler = new FileSystemInfosHandler(_queue, _root);
    }

    public void Dispose()
    {
        // The worker may still be reading a file and its state is static, so it is stopped and
        // waited for before the folder goes away and the next test starts.
        TransferFileMessage.ClearTransferFile();
        SpinWait.SpinUntil(() => !TransferFileMessage.IsRunning, TimeSpan.FromSeconds(30));
        _engineLog.Dispose();
        _log.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// Fills the file with 0, 1, 2 and so on, starting again at 0 after 255, and makes missing
    /// parent folders first.
    /// </summary>
    private string Put(string relative, int bytes = 3)
    {
        string path = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Enumerable.Range(0, bytes).Select(i => (byte)i).ToArray());
        return path;
    }

    /// <summary>
    /// An empty name stands for the root itself; other names are relative to it.
    /// </summary>
    private int HashOf(string relative) => FileSystemInfosHandler.HashOf(relative.Length == 0 ? _root : Path.Combine(_root, relative));

    private IEnumerable<string> Errors => _log.TextsAt(LogLevel.Error);

    [Fact]
    public void The_listing_starts_at_the_root_and_gives_every_entry_its_folders_identifier()
    {
        Put("a/inner.txt");
        Put("top.txt");

        _handler.OnGetFileSystemInfos(new GetFileSystemInfosMessage());

        var entries = ((FileSystemInfosMessage)Assert.Single(_queue.Sent)).m_entries;
        Assert.Equal(["box", "a", "inner.txt", "top.txt"], entries.Select(e => e.m_name));
        // The root's parent is 0, and the others name their folder: "a" the root, inner.txt "a",
        // top.txt the root. The contents of a folder come right after it, before its next sibling.
        Assert.Equal([0, HashOf(""), HashOf("a"), HashOf("")], entries.Select(e => e.m_parentHash));
        Assert.True(entries[1].IsDirectory);
        Assert.False(entries[3].IsDirectory);
        Assert.Equal(HashOf(""), _handler.m_rootHash);
    }

    [Fact]
    public void A_listing_survives_the_next_listing_and_comes_back_the_same_through_its_bytes()
    {
        Put("a/inner.txt");
        _handler.OnGetFileSystemInfos(new GetFileSystemInfosMessage());
        Put("b.txt");
        _handler.OnGetFileSystemInfos(new GetFileSystemInfosMessage());

        // Read only after the second listing was made, so a list shared between the two messages
        // would show here as four entries instead of three.
        var first = (FileSystemInfosMessage)_queue.Sent[0];
        using var bytes = new MemoryStream();
        RemoteInspectionServer.WriteFrame(bytes, 2, first);
        bytes.Position = 0;
        var copy = new FileSystemInfosMessage();
        copy.Read(new BinaryReader(new MemoryStream(RemoteInspectionServer.ReadFrame(bytes).Body)));

        Assert.Equal(3, first.m_entries.Count);
        Assert.Equal(first.m_entries.Select(e => (e.m_name, e.m_hash, e.m_attributes, e.m_parentHash)), copy.m_entries.Select(e => (e.m_name, e.m_hash, e.m_attributes, e.m_parentHash)));
    }

    [Theory]
    [InlineData("file.txt", "renamed.txt")]
    [InlineData("folder", "renamed")]
    public void Renaming_keeps_the_entry_in_its_folder(string name, string newName)
    {
        // No listing is asked for before the rename, so the handler has to find the entry from its
        // hash alone.
        Put("sub/folder/x.txt");
        Put("sub/file.txt");

        _handler.OnRename(new RenameFileMessage { m_hash = HashOf("sub/" + name), m_name = newName });

        Assert.True(Path.Exists(Path.Combine(_root, "sub", newName)));
        Assert.False(Path.Exists(Path.Combine(_root, "sub", name)));
    }

    /// <summary>
    /// The rows cover a way up through "..", the parent itself, a rooted path, and a NUL within a
    /// name or as the whole name.
    /// </summary>
    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("..")]
    [InlineData("/etc/evil.txt")]
    [InlineData("evil\0.txt")]
    [InlineData("\0")]
    public void A_new_name_that_leaves_the_root_is_rooted_or_holds_a_nul_is_refused(string name)
    {
        string file = Put("file.txt");

        // The same name is tried as a rename and as a new folder, since both take a name from the
        // client and join it to a path.
        _handler.OnRename(new RenameFileMessage { m_hash = HashOf("file.txt"), m_name = name });
        _handler.OnCreateDirectory(new CreateDirectoryMessage { m_hash = HashOf(""), m_name = name });

        Assert.True(File.Exists(file));
        Assert.Contains(Errors, e => e.Contains("Can not find file name = "));
        Assert.Equal(["file.txt"], Directory.EnumerateFileSystemEntries(_root).Select(Path.GetFileName));
        Assert.False(Path.Exists(Path.Combine(_data.Root, "escaped.txt")));
    }

    [Fact]
    public void A_rename_may_move_a_file_into_a_folder_below_the_root()
    {
        string file = Put("file.txt");
        // A name may hold a folder part as long as the result stays below the root.
        Directory.CreateDirectory(Path.Combine(_root, "sub"));

        _handler.OnRename(new RenameFileMessage { m_hash = HashOf("file.txt"), m_name = "sub/b.txt" });

        Assert.False(File.Exists(file));
        Assert.True(File.Exists(Path.Combine(_root, "sub", "b.txt")));
    }

    [Fact]
    public void An_unknown_identifier_is_reported_and_nothing_changes()
    {
        _handler.OnRename(new RenameFileMessage { m_hash = 12345, m_name = "x" });
        _handler.OnDownload(new DownloadFileMessage { m_hash = 12345 });

        // The two texts differ by the equals sign, which tells the rename's error from the
        // download's.
        Assert.Contains(Errors, e => e.Contains("Can not find file hash = 12345"));
        Assert.Contains(Errors, e => e.Contains("Can not find file hash 12345"));
        Assert.Empty(_queue.Sent);
    }

    [Fact]
    public void Moving_into_a_folder_listed_after_its_children_still_moves_them_and_delete_takes_folders_whole()
    {
        Put("a/one.txt");
        Put("b/two.txt");
        Put("z/target/keep.txt");

        // Moves a file and a whole folder in one message; the target sorts after both, so the
        // handler cannot rely on having met it before the children.
        _handler.OnMove(new MoveFilesMessage { m_directorHash = HashOf("z/target"), m_childrenHashs = [HashOf("a/one.txt"), HashOf("b")] });
        Assert.True(File.Exists(Path.Combine(_root, "z/target/one.txt")));
        Assert.True(File.Exists(Path.Combine(_root, "z/target/b/two.txt")));

        _handler.OnDelete(new DeleteFilesMessage { m_hashs = [HashOf("z")] });
        Assert.False(Directory.Exists(Path.Combine(_root, "z")));
    }

    /// <summary>
    /// A block holds 102400 bytes. A file of exactly that size goes out in one message with result
    /// 1; one byte more gives result 0 and a second block at offset 102400 with a single byte.
    /// </summary>
    [Theory]
    [InlineData(102400, 1, new[] { 0 })]
    [InlineData(102401, 0, new[] { 0, 102400 })]
    public void A_file_that_fits_one_block_goes_whole_and_a_longer_one_in_blocks(int length, int expected, int[] offsets)
    {
        string file = Put("big.bin", length);

        int result = TransferFileMessage.StartTransferFile(_queue, file, 7);
        // Blocks of a longer file are sent by the worker after the call has returned, so they are
        // counted only once it has ended.
        Assert.True(SpinWait.SpinUntil(() => !TransferFileMessage.IsRunning, TimeSpan.FromSeconds(30)));

        Assert.Equal(expected, result);
        var blocks = _queue.Blocks;
        Assert.Equal(offsets, blocks.Select(b => b.Offset));
        Assert.All(blocks, b => Assert.Equal(length, b.FileLength));
        Assert.Equal(length, blocks.Sum(b => b.Length));
    }

    [Fact]
    public void A_second_large_download_while_one_runs_is_refused_and_a_failed_worker_frees_the_next()
    {
        string file = Put("big.bin", 3 * TransferFileMessage.FileBlockMaxSize);
        // The block is recorded but never reported as written, which keeps the worker waiting and
        // the transfer running.
        var stalled = new WrittenQueue { HoldWrites = true };
        Assert.Equal(0, TransferFileMessage.StartTransferFile(stalled, file, 1));

        Assert.Equal(-1, TransferFileMessage.StartTransferFile(_queue, file, 2));
        Assert.Contains(Errors, e => e.Contains("File " + file + " is transfering"));
        TransferFileMessage.ClearTransferFile();
        Assert.True(SpinWait.SpinUntil(() => !TransferFileMessage.IsRunning, TimeSpan.FromSeconds(30)));

        // Starting still gives 0, because the exception is thrown later, on the worker. The worker
        // has to end its run all the same, or the start after it would get -1.
        Assert.Equal(0, TransferFileMessage.StartTransferFile(new WrittenQueue { Fails = true }, file, 3));
        Assert.True(SpinWait.SpinUntil(() => !TransferFileMessage.IsRunning, TimeSpan.FromSeconds(30)));
        Assert.Equal(0, TransferFileMessage.StartTransferFile(_queue, file, 4));
    }

    [Fact]
    public void A_download_started_while_a_cleared_worker_still_sends_its_block_waits_for_it_and_then_goes_out_whole()
    {
        string file = Put("big.bin", 3 * TransferFileMessage.FileBlockMaxSize);
        // With the gate unset, the worker stays inside Send after its first block is recorded.
        var slow = new WrittenQueue { Gate = new TaskCompletionSource() };
        try
        {
            Assert.Equal(0, TransferFileMessage.StartTransferFile(slow, file, 1));
            // Makes sure the worker is already within Send; cleared any earlier, it might stop
            // before sending a block.
            Assert.True(SpinWait.SpinUntil(() => slow.Blocks.Count == 1, TimeSpan.FromSeconds(30)));

            TransferFileMessage.ClearTransferFile();
            // Clearing only asks the worker to stop. As long as it has not left Send, a new
            // transfer is refused with -1, so two workers never share the static state.
            Assert.Equal(-1, TransferFileMessage.StartTransferFile(_queue, file, 2));
        }
        finally
        {
            // Set in a finally block, because a failed assertion would otherwise leave the worker
            // blocked and Dispose waiting its full 30 seconds.
            slow.Gate.TrySetResult();
        }
        Assert.True(SpinWait.SpinUntil(() => !TransferFileMessage.IsRunning, TimeSpan.FromSeconds(30)));

        Assert.Equal(0, TransferFileMessage.StartTransferFile(_queue, file, 3));
        Assert.True(SpinWait.SpinUntil(() => !TransferFileMessage.IsRunning, TimeSpan.FromSeconds(30)));
        // Three blocks of 102400 bytes start at 0, 102400 and 204800. The new transfer goes out
        // whole, and the cleared one adds nothing to its single block.
        Assert.Equal([0, 102400, 204800], _queue.Blocks.Select(block => block.Offset));
        Assert.Single(slow.Blocks);
    }

    [Fact]
    public void An_upload_puts_the_file_in_place_once_every_block_arrived()
    {
        _handler.OnUpload(new UploadFileMessage { m_hash = HashOf(""), m_fileLength = 5, m_name = "up.txt" });
        // The handler accepts an upload by answering with a DownloadFileMessage, whose hash is the
        // id that the following blocks must carry; 0 would mean a refusal.
        int id = ((DownloadFileMessage)Assert.Single(_queue.Sent)).m_hash;
        Assert.NotEqual(0, id);

        // With 3 of 5 bytes in, the name must not exist yet; the second block, at offset 3 with 2
        // bytes, completes the file and brings it into place.
        _handler.OnTransfer(new TransferFileMessage { m_hash = id, m_fileLength = 5, m_offset = 0, m_length = 3, m_bytes = [1, 2, 3] });
        Assert.False(File.Exists(Path.Combine(_root, "up.txt")));
        _handler.OnTransfer(new TransferFileMessage { m_hash = id, m_fileLength = 5, m_offset = 3, m_length = 2, m_bytes = [4, 5] });

        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, File.ReadAllBytes(Path.Combine(_root, "up.txt")));
        Assert.Null(_handler.m_uploadFile);
        // Nothing but the finished file is left in the root, so no partial file stays behind
        // there.
        Assert.Equal(["up.txt"], Directory.EnumerateFiles(_root).Select(Path.GetFileName));
    }

    [Fact]
    public void An_upload_over_an_existing_file_without_overwrite_answers_0_and_a_second_upload_meanwhile_nothing()
    {
        string existing = Put("have.txt");
        _handler.OnUpload(new UploadFileMessage { m_hash = HashOf(""), m_fileLength = 1, m_name = "have.txt" });
        // A refusal is still answered, with 0, and the existing file keeps its 3 bytes.
        Assert.Equal(0, ((DownloadFileMessage)Assert.Single(_queue.Sent)).m_hash);
        Assert.Equal(3, new FileInfo(existing).Length);

        _handler.OnUpload(new UploadFileMessage { m_hash = HashOf(""), m_fileLength = 1, m_name = "new.txt" });
        var running = _handler.m_uploadHash;
        _handler.OnUpload(new UploadFileMessage { m_hash = HashOf(""), m_fileLength = 1, m_name = "other.txt" });

        // One answer is the refusal of have.txt and one the id for new.txt; other.txt gets none
        // and leaves the running upload as it was.
        Assert.Equal(2, _queue.Sent.Count);
        Assert.Equal(running, _handler.m_uploadHash);
        Assert.EndsWith("/new.txt", _handler.m_uploadFile);
        Assert.Contains(Errors, e => e.Contains("Now uploading file"));
    }

    [Fact]
    public void A_block_past_the_uploads_end_or_of_another_upload_is_ignored()
    {
        _handler.OnUpload(new UploadFileMessage { m_hash = HashOf(""), m_fileLength = 2, m_name = "up.txt" });
        int id = _handler.m_uploadHash;

        // The first block carries a wrong id. The second has the right one but runs from offset 1
        // to 3 in a file of 2 bytes.
        _handler.OnTransfer(new TransferFileMessage { m_hash = id + 1, m_fileLength = 2, m_length = 2, m_bytes = [1, 2] });
        _handler.OnTransfer(new TransferFileMessage { m_hash = id, m_fileLength = 2, m_offset = 1, m_length = 2, m_bytes = [1, 2] });

        Assert.Empty(Directory.EnumerateFiles(_root));
        // A bad block does not end the upload: its id stays in force.
        Assert.Equal(id, _handler.m_uploadHash);
    }

    [Fact]
    public void Links_out_of_the_data_folder_lead_nowhere_for_a_download_an_upload_or_a_delete()
    {
        string outside = Path.Combine(_data.Root, "outside");
        Directory.CreateDirectory(outside);
        string secret = Path.Combine(outside, "secret.txt");
        File.WriteAllBytes(secret, [1, 2, 3]);
        // One link is relative and leads to a folder, the other is absolute and leads to a file,
        // so both forms are covered.
        Directory.CreateSymbolicLink(Path.Combine(_root, "linkdir"), Path.Combine("..", "outside"));
        File.CreateSymbolicLink(Path.Combine(_root, "linkfile"), secret);
        Put("own.txt");

        _handler.OnGetFileSystemInfos(new GetFileSystemInfosMessage());
        _handler.OnDownload(new DownloadFileMessage { m_hash = HashOf("linkdir/secret.txt") });
        _handler.OnDownload(new DownloadFileMessage { m_hash = HashOf("linkfile") });
        // Overwrite is on, so the refusal cannot come from the file already being there.
        _handler.OnUpload(new UploadFileMessage { m_hash = HashOf("linkdir"), m_fileLength = 1, m_overwrite = true, m_name = "secret.txt" });
        // Sends a block whatever the answer was, to show that the refused upload leaves nothing
        // open that could write to the outside file.
        _handler.OnTransfer(new TransferFileMessage { m_hash = _handler.m_uploadHash, m_fileLength = 1, m_length = 1, m_bytes = [9] });
        _handler.OnDelete(new DeleteFilesMessage { m_hashs = [HashOf("linkdir/secret.txt"), HashOf("linkfile"), HashOf("linkdir")] });

        var sent = _queue.Sent;
        var entries = ((FileSystemInfosMessage)sent[0]).m_entries;
        // The links are listed as entries, but secret.txt behind them is not.
        Assert.Equal(["box", "linkdir", "linkfile", "own.txt"], entries.Select(e => e.m_name).Order(StringComparer.Ordinal));
        Assert.DoesNotContain(sent, message => message is TransferFileMessage);
        // An answer with hash 0 is a refusal and may occur; any other hash would mean the upload
        // was accepted.
        Assert.DoesNotContain(sent, message => message is DownloadFileMessage { m_hash: not 0 });
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(secret));
        Assert.Equal(["secret.txt"], Directory.EnumerateFileSystemEntries(outside).Select(Path.GetFileName));
    }

    [Fact]
    public void Links_back_to_the_data_folder_are_listed_once_and_never_walked()
    {
        Put("a/inner.txt");
        // Two links to the root would let a walk that follows them go on through loop1/loop2/loop1
        // and so forth.
        Directory.CreateSymbolicLink(Path.Combine(_root, "loop1"), _root);
        Directory.CreateSymbolicLink(Path.Combine(_root, "loop2"), _root);

        _handler.OnGetFileSystemInfos(new GetFileSystemInfosMessage());
        _handler.OnDownload(new DownloadFileMessage { m_hash = HashOf("loop1/loop2/a/inner.txt") });

        var entries = ((FileSystemInfosMessage)Assert.Single(_queue.Sent)).m_entries;
        Assert.Equal(["a", "box", "inner.txt", "loop1", "loop2"], entries.Select(e => e.m_name).Order(StringComparer.Ordinal));
        // The system could open this path through the links, yet the handler must report its hash
        // as unknown, because it does not look behind links.
        Assert.Contains(Errors, e => e.Contains("Can not find file hash " + HashOf("loop1/loop2/a/inner.txt"), StringComparison.Ordinal));
    }

    /// <summary>A send queue whose writer writes at once, unless told to hold or to fail.</summary>
    private sealed class WrittenQueue : IRemoteSendQueue
    {
        /// <summary>
        /// Concurrent queues, as the transfer worker adds to them while the test thread reads.
        /// </summary>
        private readonly ConcurrentQueue<RemoteMessage> _sent = new();
        private readonly ConcurrentQueue<(int Offset, int Length, int FileLength)> _blocks = new();

        public bool HoldWrites { get; init; }

        public bool Fails { get; init; }

        /// <summary>Holds each send, once its message is recorded, until it is set.</summary>
        public TaskCompletionSource? Gate { get; init; }

        public List<RemoteMessage> Sent => [.. _sent];

        public List<(int Offset, int Length, int FileLength)> Blocks => [.. _blocks];

        /// <summary>
        /// The order matters: record first, so a test can see the block while the gate holds the
        /// sender, and report it as written last, since that report lets the worker send its next
        /// block.
        /// </summary>
        public void Send(RemoteMessage message)
        {
            // Throws before anything is recorded, so a failing queue shows no messages.
            if (Fails)
            {
                throw new IOException("the link is gone");
            }
            _sent.Enqueue(message);
            if (message is TransferFileMessage block)
            {
                // Copies the three numbers at the time of sending, so the record does not depend
                // on the message afterwards.
                _blocks.Enqueue((block.m_offset, block.m_length, block.m_fileLength));
            }
            Gate?.Task.Wait();
            if (!HoldWrites)
            {
                TransferFileMessage.OnMessageWritten(message);
            }
        }
    }
}
