using System.Runtime.CompilerServices;

namespace Overpaint.Desktop.Graphics;

/// <summary>
/// A frame's copies of one kind, refilled every frame without allocating. After a frame far larger than the usual,
/// such as the one that first shows a level, it gives the room back once the frames have been small for a while.
/// </summary>
internal sealed class Arena<T>
{
    private const int SmallBytes = 4 << 20;
    private const int QuietFramesBeforeShrinking = 120;

    private T[] _items = new T[64];
    private int _quietFrames;
    private int _recentPeak;

    public int Count { get; private set; }

    public ref T this[int index] => ref _items[index];

    public (int Start, int Count) Add(ReadOnlySpan<T> items)
    {
        var start = Count;
        items.CopyTo(Extend(items.Length));
        return (start, items.Length);
    }

    public void Add(in T item) => Extend(1)[0] = item;

    public ReadOnlySpan<T> Slice((int Start, int Count) range) => _items.AsSpan(range.Start, range.Count);

    /// <summary>Empties it for the next frame, once the frame that used it is drawn.</summary>
    public void Reset()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(_items, 0, Count);
        _recentPeak = Math.Max(_recentPeak, Count);
        var isOversized = (long)_items.Length * Unsafe.SizeOf<T>() > SmallBytes && Count < _items.Length / 4;
        _quietFrames = isOversized ? _quietFrames + 1 : 0;
        if (_quietFrames > QuietFramesBeforeShrinking)
        {
            _items = new T[Math.Max(_recentPeak * 2, 64)];
            _quietFrames = 0;
        }
        if (_quietFrames == 0)
            _recentPeak = 0;
        Count = 0;
    }

    private Span<T> Extend(int count)
    {
        if (_items.Length < Count + count)
            Array.Resize(ref _items, Math.Max(Count + count, _items.Length * 2));
        Count += count;
        return _items.AsSpan(Count - count, count);
    }
}
