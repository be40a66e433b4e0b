/*
 * Checks the platform services: data folder, log, stack trace and device name. The folder test
 * changes an environment variable of the whole process and restores it in a finally block, so a
 * failure does not leak into other tests.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests;

public sealed class PlatformTests
{
    [Fact]
    public void The_data_folder_follows_the_override_variable_and_is_created()
    {
        var previous = Environment.GetEnvironmentVariable(DataFolder.OverrideVariable);
        // Neither the unique folder nor "nested" exists yet, so both levels have to be created.
        var folder = Path.Combine(Path.GetTempPath(), "vexa-data-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, folder);

            // Reading Path comes before the existence check, as nothing else here would create the
            // folder.
            Assert.Equal(Path.GetFullPath(folder), DataFolder.Path);
            Assert.True(Directory.Exists(folder));

            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, null);
            // The path changes as soon as the variable is cleared, so the earlier value is not
            // kept.
            Assert.NotEqual(Path.GetFullPath(folder), DataFolder.Path);
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, previous);
            // Deletes the unique parent, which takes "nested" with it.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    [Fact]
    public void Log_lines_reach_the_sink_with_their_level()
    {
        using var log = new LogCapture();

        PlatformLog.Info("i");
        PlatformLog.Warning("w");
        PlatformLog.Error("e");

        Assert.Equal([(LogLevel.Info, "i"), (LogLevel.Warning, "w"), (LogLevel.Error, "e")], log.Lines);
    }

    [Fact]
    public void The_stack_trace_names_its_caller()
    {
        Assert.Contains(nameof(The_stack_trace_names_its_caller), PlatformLog.CurrentStackTrace());
    }

    [Fact]
    public void The_device_has_a_name()
    {
        Assert.False(string.IsNullOrWhiteSpace(DeviceInfo.Name));
    }
}
