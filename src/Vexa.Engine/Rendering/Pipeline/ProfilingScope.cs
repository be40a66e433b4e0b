namespace Vexa.Engine;

/// <summary>
/// Encloses the commands recorded on a buffer between its making and its disposal in a sampler's measure;
/// without a sampler it records nothing. A value, so a scope per frame makes nothing.
/// </summary>
public readonly struct ProfilingScope : IDisposable
{
    private readonly CommandBuffer? _cmd;
    private readonly ProfilingSampler? _sampler;

    public ProfilingScope(CommandBuffer cmd, ProfilingSampler? sampler)
    {
        ArgumentNullException.ThrowIfNull(cmd);
        _cmd = cmd;
        _sampler = sampler;
        if (sampler is not null)
        {
            cmd.BeginSample(sampler);
        }
    }

    public void Dispose()
    {
        if (_sampler is not null)
        {
            _cmd!.EndSample(_sampler);
        }
    }
}
