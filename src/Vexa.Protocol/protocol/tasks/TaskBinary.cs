using System.Globalization;
using Vexa.Protocol;

namespace ProtoMsg;

/// <summary>
/// The finished bits of one task class. A task's bit lies in word <c>ChainID</c> of
/// <see cref="Data"/>, at bit <c>UIndex</c> mod 64 counted from the least significant bit.
/// <see cref="ArrayLen"/> travels with the words and is not read.
/// </summary>
public sealed partial class TaskBinary
{
    private const int BitsPerWord = 64;

    /// <summary>Whether the task at <paramref name="indexInChain"/> of chain <paramref name="chainId"/> is finished.
    /// A chain beyond the words held answers not finished and is logged as an error.</summary>
    public bool IsFinished(ushort chainId, uint indexInChain)
    {
        if (chainId >= Data.Count)
        {
            ProtocolLog.Error(string.Format(CultureInfo.InvariantCulture, "任务错误 chainID={0} 大于了数组长度 err!!!", chainId));
            return false;
        }
        return (Data[chainId] & Mask(indexInChain)) != 0;
    }

    /// <summary>Sets the task's bit; the words grow with zeros when the chain lies beyond them, so the change is not lost.</summary>
    public void MarkFinished(ushort chainId, uint indexInChain)
    {
        while (Data.Count <= chainId)
        {
            Data.Add(0UL);
        }

        Data[chainId] |= Mask(indexInChain);
    }

    /// <summary>Clears the task's bit; a chain beyond the words held has no bit set, so nothing changes.</summary>
    public void ClearFinished(ushort chainId, uint indexInChain)
    {
        if (chainId < Data.Count)
        {
            Data[chainId] &= ~Mask(indexInChain);
        }
    }

    private static ulong Mask(uint indexInChain) => 1UL << (int)(indexInChain % BitsPerWord);
}
