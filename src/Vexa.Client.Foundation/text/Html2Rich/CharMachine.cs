using System.Text;

namespace Html2Rich;

/// <summary>The common part of the reader's machines: the current state and the characters collected since the last hand-over.</summary>
public abstract class CharMachine<TStatus>
    where TStatus : class
{
    private readonly StringBuilder _characterList = new();
    private TStatus? _currentStatus;

    public TStatus CurrentStatus => _currentStatus!;

    public void EnterStats(TStatus? status)
    {
        if (status is null && _currentStatus is null)
        {
            return;
        }

        if (_currentStatus is not null)
        {
            Exit(_currentStatus);
        }

        _currentStatus = status;
        if (_currentStatus is not null)
        {
            Enter(_currentStatus);
        }
    }

    public void AddChar(char c) => _characterList.Append(c);

    /// <summary>The characters collected since the last hand-over, as one text; the collection starts again.</summary>
    public string MergeChar()
    {
        var text = _characterList.ToString();
        _characterList.Clear();
        return text;
    }

    protected bool HasCollected => _characterList.Length > 0;

    protected abstract void Enter(TStatus status);

    protected abstract void Exit(TStatus status);
}
