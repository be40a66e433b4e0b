namespace Vexa.Client.Framework;

/// <summary>A memory stream that refuses to grow past a number of bytes: a writer into it stops at the bound.</summary>
internal sealed class BoundedStream(int mostBytes) : MemoryStream
{
    // The span and byte writes of a derived memory stream come here.
    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Length + count > mostBytes)
        {
            throw new StreamFullException();
        }

        base.Write(buffer, offset, count);
    }

    public override void WriteByte(byte value) => Write([value], 0, 1);
}
