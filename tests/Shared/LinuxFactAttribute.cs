namespace Vexa.Tests.Shared;

/// <summary>A test of something only Linux has; elsewhere it reports itself skipped.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Only Linux has what this test reads.";
        }
    }
}
