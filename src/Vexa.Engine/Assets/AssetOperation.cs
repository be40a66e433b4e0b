namespace Vexa.Engine;

/// <summary>
/// One load or instantiation by address. It completes once, on the main thread, with a status and
/// a result (null on failure); callbacks added after completion run at once.
/// </summary>
public sealed class AssetOperation
{
    private readonly Action<AssetOperation> _finishNow;
    private Action<AssetOperation>? _completed;

    internal AssetOperation(string address, AssetKind kind, Action<AssetOperation> finishNow)
    {
        Address = address;
        Kind = kind;
        _finishNow = finishNow;
    }

    public string Address { get; }

    public AssetKind Kind { get; }

    public AssetStatus Status { get; private set; }

    public object? Result { get; private set; }

    public bool IsDone => Status != AssetStatus.None;

    /// <summary>Runs <paramref name="callback"/> when the operation completes (at once when it has).</summary>
    public void OnCompleted(Action<AssetOperation> callback)
    {
        if (IsDone)
        {
            Invoke(callback);
        }
        else
        {
            _completed += callback;
        }
    }

    /// <summary>Completes the operation now, on the calling thread, and answers its result.</summary>
    public object? WaitForCompletion()
    {
        if (!IsDone)
        {
            _finishNow(this);
        }

        return Result;
    }

    internal void Complete(AssetStatus status, object? result)
    {
        if (IsDone)
        {
            return;
        }

        Status = status;
        Result = status == AssetStatus.Succeeded ? result : null;
        var callbacks = _completed;
        _completed = null;
        if (callbacks is null)
        {
            return;
        }

        foreach (var callback in callbacks.GetInvocationList().Cast<Action<AssetOperation>>())
        {
            Invoke(callback);
        }
    }

    // One failing listener must not keep the others from their answer.
    private void Invoke(Action<AssetOperation> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception e)
        {
            PlatformLog.Error($"Asset callback for '{Address}' failed: {e}");
        }
    }
}
