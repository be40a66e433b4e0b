/*
 * Tests SaveManager on files it can read only in part or not at all. Most tests plant raw bytes,
 * read them through a new service, save something, and then read through another new service to
 * prove what reached the disk. When a file is damaged, the next write keeps its exact bytes beside
 * it with the ending .unreadable. A value that is merely of another type is not damage: it reads
 * as the default with a warning and no copy is made. Keys in the files carry the prefix Android_,
 * which callers leave out.
 */
using System.Text;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Save;

/// <summary>Save files as a crash, a disk fault or a player's edit leave them: nothing of it leaves the service, and saving goes on.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SaveManagerDamagedFileTests : IDisposable
{
    private readonly SaveBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The first two rows break the asked key's own text with half a surrogate pair. The others are
    /// cut short, empty, rooted in something other than an object, or followed by extra bytes.
    /// </summary>
    [Theory]
    [InlineData("""{"Android_SettingGraph":"\uD800"}""")]
    [InlineData("""{"Android_SettingGraph":"\uDC00x","Android_Other":1}""")]
    [InlineData("""{"Android_SettingGraph":1,"Andr""")]
    [InlineData("""{"Android_SettingGraph":1""")]
    [InlineData("")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("{\"Android_SettingGraph\":1}\u0000\u0000")]
    public void A_damaged_file_holds_no_key_and_is_set_aside_by_the_next_write(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        var file = _bed.Plant("Setting", "data", bytes);
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        Assert.False(saves.KeyExists("SettingGraph", "Setting", "data"));
        // The typed Load throws for an absent key, so callers have to ask KeyExists first.
        Assert.Throws<KeyNotFoundException>(() => saves.Load<int>("SettingGraph", "Setting", "data"));
        // Two saves in a row: the first sets the damaged file aside, and the second must not
        // replace that copy with the good file. The comparison below comes after both.
        saves.Save("SettingFx", true, "Setting", "data");
        saves.Save("SettingGraph", 3, "Setting", "data");

        Assert.Equal(bytes, File.ReadAllBytes(file + ".unreadable"));
        var later = SaveBed.NewService();
        Assert.True(later.Load<bool>("SettingFx", "Setting", "data"));
        Assert.Equal(3, later.Load<int>("SettingGraph", "Setting", "data"));
        Assert.DoesNotContain(log.Lines, line => line.Text.StartsWith("@写入失败", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_grown_huge_holds_no_key_is_not_taken_into_memory_and_is_set_aside_by_the_next_write()
    {
        var file = _bed.Plant("Setting", "data", Encoding.UTF8.GetBytes("{\"Android_SettingGraph\":1,\"Android_Pad\":\""));
        // The planted text ends inside an open string, and the added length reads as zero bytes,
        // so the text never closes.
        using (var grown = new FileStream(file, FileMode.Open, FileAccess.Write))
        {
            // Sparse: the length costs no disk.
            grown.SetLength(600L * 1024 * 1024);
        }

        var saves = SaveBed.NewService();
        // Counts only what this thread allocates, which covers the read because KeyExists is
        // called directly. The 64 MB limit is far below the file's 600 MB, so loading it whole
        // would fail.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool found = saves.KeyExists("SettingGraph", "Setting", "data");
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;
        saves.Save("SettingGraph", 3, "Setting", "data");

        Assert.False(found);
        Assert.InRange(taken, 0, 64L * 1024 * 1024);
        // Comparing lengths shows the file was kept whole without reading 600 MB back.
        Assert.Equal(600L * 1024 * 1024, new FileInfo(file + ".unreadable").Length);
        Assert.Equal(3, SaveBed.NewService().Load<int>("SettingGraph", "Setting", "data"));
    }

    [Fact]
    public async Task A_fifo_planted_at_a_save_file_holds_no_key_and_never_holds_up_the_reader()
    {
        var file = _bed.FileOf("Setting", "data");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Fifo.Make(file);
        var saves = SaveBed.NewService();
        try
        {
            // Opening a named pipe for reading can block until a writer appears. The read runs as
            // a task so that a hang becomes a failed assertion after ten seconds instead of
            // stopping the test run.
            var read = Task.Run(() => saves.KeyExists("SettingGraph", "Setting", "data"));

            Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(10))));
            Assert.False(await read);
        }
        finally
        {
            // In a finally block so that the pipe is dealt with even when the read is still stuck
            // on it.
            Fifo.Free(file);
        }
    }

    [Fact]
    public void A_file_with_a_repeated_key_answers_its_keys_with_the_first_of_the_repeated_one_and_is_set_aside_by_the_next_write()
    {
        var bytes = Encoding.UTF8.GetBytes("""{"Android_SettingGraph":1,"Android_SettingFx":true,"Android_SettingGraph":2}""");
        var file = _bed.Plant("Setting", "data", bytes);
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        // The first of the two values wins, so 1 is read and not 2, and the file's other keys stay
        // usable.
        Assert.Equal(1, saves.Load<int>("SettingGraph", "Setting", "data"));
        Assert.True(saves.Load<bool>("SettingFx", "Setting", "data"));
        saves.Save("SettingLanguage", "en", "Setting", "data");

        // The rewritten file holds only one of the repeated values, so the full bytes are kept in
        // the copy.
        Assert.Equal(bytes, File.ReadAllBytes(file + ".unreadable"));
        var later = SaveBed.NewService();
        Assert.Equal(1, later.Load<int>("SettingGraph", "Setting", "data"));
        Assert.True(later.Load<bool>("SettingFx", "Setting", "data"));
        Assert.Equal("en", later.Load<string>("SettingLanguage", "Setting", "data"));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("repeats a key", StringComparison.Ordinal));
    }

    /// <summary>
    /// The damage sits in one value, in a text nested inside a value, or in a key name. Only that
    /// entry is lost: in the second row all of SettingFx goes, although part of its list is
    /// readable.
    /// </summary>
    [Theory]
    [InlineData("""{"Android_SettingFx":"\uD800","Android_SettingGraph":3}""")]
    [InlineData("""{"Android_SettingGraph":3,"Android_SettingFx":["ok",{"deep":"\uDC00"}]}""")]
    [InlineData("""{"\uD800":1,"Android_SettingGraph":3}""")]
    public void A_file_with_an_unreadable_text_keeps_every_readable_key_and_is_set_aside_by_the_next_write(string content)
    {
        var bytes = Encoding.UTF8.GetBytes(content);
        var file = _bed.Plant("Setting", "data", bytes);
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        Assert.Equal(3, saves.Load<int>("SettingGraph", "Setting", "data"));
        // The third row never held this key; there the lost entry is the one whose name is broken.
        Assert.False(saves.KeyExists("SettingFx", "Setting", "data"));
        saves.Save("SettingLanguage", "en", "Setting", "data");

        Assert.Equal(bytes, File.ReadAllBytes(file + ".unreadable"));
        var later = SaveBed.NewService();
        Assert.Equal(3, later.Load<int>("SettingGraph", "Setting", "data"));
        Assert.Equal("en", later.Load<string>("SettingLanguage", "Setting", "data"));
        Assert.False(later.KeyExists("SettingFx", "Setting", "data"));
        // The message has to report the trouble without carrying the broken character into the
        // log.
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("cannot be read", StringComparison.Ordinal) && !line.Contains("\uD800", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stored_value_of_another_type_reads_as_the_default_and_the_next_write_replaces_it()
    {
        var file = _bed.Plant("Setting", "data", Encoding.UTF8.GetBytes("""{"Android_SettingGraph":"high","Android_SettingFx":true}"""));
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        // The key exists whatever its type. The mismatch shows only on Load, which gives 0 for an
        // int and logs the single warning counted below.
        Assert.True(saves.KeyExists("SettingGraph", "Setting", "data"));
        Assert.Equal(0, saves.Load<int>("SettingGraph", "Setting", "data"));
        Assert.Single(log.TextsAt(LogLevel.Warning));
        saves.Save("SettingGraph", 2, "Setting", "data");

        // The file itself was well formed, so the write replaces the value without keeping a copy.
        Assert.False(File.Exists(file + ".unreadable"));
        Assert.Equal(2, SaveBed.NewService().Load<int>("SettingGraph", "Setting", "data"));
        Assert.True(SaveBed.NewService().Load<bool>("SettingFx", "Setting", "data"));
    }

    // Random damage to a file that holds every kind of value: bit flips, cut ends, dropped, doubled
    // and inserted bytes, escapes turned into halves of a surrogate pair. Whatever a read finds, the next write succeeds and keeps what it wrote.
    [Fact]
    public void No_random_damage_throws_or_stops_the_next_write()
    {
        // The service writes the starting file itself, so the damage is done to its real format.
        var writer = SaveBed.NewService();
        writer.Save("SettingGraph", 2, "Setting", "data");
        writer.Save("SettingSGSREdgeSharpness", 0.25f, "Setting", "data");
        writer.Save("SettingLanguage", "中文 \"quoted\"", "Setting", "data");
        writer.Save("SettingBattle", new List<int> { 1, 2, 3 }, "Setting", "data");
        writer.Save("SettingKey", new Dictionary<string, object> { ["bgm"] = 0.5, ["on"] = true, ["list"] = new List<object> { 1, "a" } }, "Setting", "data");
        var file = _bed.FileOf("Setting", "data");
        var original = File.ReadAllBytes(file);
        // The fixed seed repeats the same 400 rounds on each run, so a failing round can be
        // replayed.
        var random = new System.Random(15);
        using var log = new LogCapture();

        for (int round = 0; round < 400; round++)
        {
            var damaged = Damage(original, random);
            File.WriteAllBytes(file, damaged);
            // Removes the copy left by an earlier round, so a copy found below belongs to this
            // one.
            File.Delete(file + ".unreadable");
            var saves = SaveBed.NewService();

            // As every caller does: a key is read only once the store says it holds it.
            LoadIfThere<int>(saves, "SettingGraph");
            LoadIfThere<float>(saves, "SettingSGSREdgeSharpness");
            LoadIfThere<string>(saves, "SettingLanguage");
            LoadIfThere<List<int>>(saves, "SettingBattle");
            LoadIfThere<Dictionary<string, object>>(saves, "SettingKey");
            // This untyped Load is called without asking KeyExists first, so it must not throw
            // even when the damage removed the key.
            _ = saves.Load("SettingBattle", "Setting", "data");
            saves.Save("Round", round, "Setting", "data");

            Assert.Equal(round, SaveBed.NewService().Load<int>("Round", "Setting", "data"));
            // Some damage leaves a file that still reads well, such as a changed digit, so a copy
            // is not demanded. If there is one, it must match the damaged bytes exactly.
            if (File.Exists(file + ".unreadable"))
            {
                Assert.Equal(damaged, File.ReadAllBytes(file + ".unreadable"));
            }
        }
        Assert.DoesNotContain(log.Lines, line => line.Text.StartsWith("@写入失败", StringComparison.Ordinal));
    }

    // An edit that leaves a value of another type must not end the launch: the reader gets the default and a warning.
    [Fact]
    public void A_value_edited_to_another_type_reads_as_the_default_with_a_warning()
    {
        _bed.Plant("Setting", "data", Encoding.UTF8.GetBytes("""{"Android_SettingGraph":"high"}"""));
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        Assert.Equal(0, saves.Load<int>("SettingGraph", "Setting", "data"));

        // The warning names the key with its prefix and the file with its base folder.
        Assert.Contains("@读取失败：Android_SettingGraph---Vexas/Setting/data", log.TextsAt(LogLevel.Warning));
    }

    // A write the disk refuses (here a file stands where the folder goes) is logged, not thrown into the caller.
    [Fact]
    public void A_write_the_disk_refuses_is_logged_and_the_service_goes_on()
    {
        _bed.Plant("", "Setting", Encoding.UTF8.GetBytes("not a folder"));
        var saves = SaveBed.NewService();
        using var log = new LogCapture();

        saves.Save("SettingFx", true, "Setting", "data");

        Assert.Contains(log.TextsAt(LogLevel.Error), text => text.StartsWith("@写入失败：Android_SettingFx---Vexas/Setting/data---", StringComparison.Ordinal));
        // An empty child path puts the file directly under Vexas, out of the way of the blocked
        // folder, so this write can succeed.
        saves.Save("SystemOpenAll", true, "", "data");
        Assert.True(SaveBed.NewService().Load<bool>("SystemOpenAll", "", "data"));
    }

    /// <summary>
    /// Applies one to three random changes, as the upper bound of Next is excluded. The loop also
    /// stops once a cut has emptied the list, because there would be no byte left to pick.
    /// </summary>
    private static byte[] Damage(byte[] original, System.Random random)
    {
        var bytes = new List<byte>(original);
        for (int i = random.Next(1, 4); i > 0 && bytes.Count > 0; i--)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 5: TurnAnEscapeIntoAHalfPair(bytes, random); break;
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                // Cuts the end off from the chosen byte on; a cut at 0 leaves an empty file.
                case 1: bytes.RemoveRange(at, bytes.Count - at); break;
                case 2: bytes.RemoveAt(at); break;
                // Doubles up to 12 bytes by inserting a copy in front of them, or fewer near the
                // end.
                case 3: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(12, bytes.Count - at))); break;
                default: bytes.Insert(at, (byte)random.Next(256)); break;
            }
        }
        return [.. bytes];
    }

    /// <summary>
    /// The loaded value is thrown away: the test asks only that a key reported as present can be
    /// loaded without an exception.
    /// </summary>
    private static void LoadIfThere<T>(Vexa.Client.Framework.SaveManager saves, string key)
    {
        if (saves.KeyExists(key, "Setting", "data"))
        {
            _ = saves.Load<T>(key, "Setting", "data");
        }
    }

    private static void TurnAnEscapeIntoAHalfPair(List<byte> bytes, System.Random random)
    {
        var escapes = Enumerable.Range(0, Math.Max(0, bytes.Count - 5)).Where(i => bytes[i] == '\\' && bytes[i + 1] == 'u').ToList();
        if (escapes.Count == 0)
        {
            return;
        }

        // Skips the backslash and the u, so only the four digits are overwritten and the length
        // stays the same.
        int at = escapes[random.Next(escapes.Count)] + 2;
        // The range 0xD800 to 0xDFFF covers both halves of surrogate pairs, and X4 writes exactly
        // four digits.
        var half = Encoding.ASCII.GetBytes(random.Next(0xD800, 0xE000).ToString("X4"));
        for (int i = 0; i < 4; i++)
        {
            bytes[at + i] = half[i];
        }
    }
}
