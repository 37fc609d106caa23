using System.Text;

namespace Cobbleholm.Engine;

/// <summary>
/// A preference's text kept as UTF-8 and rewritten in place, for one that is written whole and often, as a save
/// document is: a save that changes one record of it costs no new text.
/// </summary>
/// <remarks>
/// Of its two buffers, one may be on its way to disk while the other takes the next text. Only one write is on its
/// way at a time, and the store waits for it before it hands over the next, so the other buffer is always free.
/// </remarks>
internal sealed class StoredText
{
    private byte[] _current = [];
    private byte[] _other = [];
    private int _length;
    private bool _lent;

    public ReadOnlySpan<byte> Utf8 => _current.AsSpan(0, _length);

    /// <summary>False when it held this text already.</summary>
    public bool Set(ReadOnlySpan<byte> utf8)
    {
        if (utf8.SequenceEqual(Utf8))
            return false;

        if (_lent)
            (_current, _other, _lent) = (_other, _current, false);
        // With room to grow, as a document gains a record now and then.
        if (_current.Length < utf8.Length)
            _current = new byte[utf8.Length + utf8.Length / 4];
        utf8.CopyTo(_current);
        _length = utf8.Length;
        return true;
    }

    /// <summary>The text as it stands, for a write off the game's thread: the next <see cref="Set"/> leaves it be.</summary>
    public ReadOnlyMemory<byte> Lend()
    {
        _lent = true;
        return _current.AsMemory(0, _length);
    }

    public override string ToString() => Encoding.UTF8.GetString(Utf8);
}
