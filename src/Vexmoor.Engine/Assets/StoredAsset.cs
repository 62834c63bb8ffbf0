namespace Vexmoor.Engine.Assets;

/// <summary>An asset that can be read piece by piece from where it is stored, so that a long one needn't be held whole.</summary>
/// <param name="readAt">Fills the span from an offset within the asset; it may be called from any thread.</param>
public sealed class StoredAsset(long length, Action<long, Span<byte>> readAt)
{
    public long Length => length;

    public static StoredAsset Of(byte[] bytes) => new(bytes.Length, (offset, into) => bytes.AsSpan((int)offset, into.Length).CopyTo(into));

    /// <exception cref="InvalidDataException">The span reaches past the asset's end.</exception>
    public void ReadAt(long offset, Span<byte> into)
    {
        if (offset < 0 || offset + into.Length > length)
            throw new InvalidDataException("A read reaches past the asset's end.");
        readAt(offset, into);
    }

    public byte[] ReadAll()
    {
        byte[] bytes = new byte[length];
        readAt(0, bytes);
        return bytes;
    }
}
