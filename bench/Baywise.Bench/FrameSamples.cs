using System.Diagnostics;

namespace Baywise.Bench;

/// <summary>
/// Times frames and counts what they allocate. Storage is set aside before measuring, so the counting itself adds
/// nothing to the allocation figures.
/// </summary>
public sealed class FrameSamples
{
    readonly double[] _ms;
    long _last, _bytesAtStart, _bytesAtEnd;
    int _gcAtStart, _gcAtEnd;

    public FrameSamples(int frames) => _ms = new double[frames];

    public int Count { get; private set; }
    public bool Full => Count == _ms.Length;

    /// <summary>Marks the start of the first measured frame.</summary>
    public void Begin()
    {
        _gcAtStart = GC.CollectionCount(0);
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
        _last = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of one frame (which is the start of the next).</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (Count < _ms.Length)
            _ms[Count++] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _last = now;
        if (Full)
        {
            _bytesAtEnd = GC.GetAllocatedBytesForCurrentThread();
            _gcAtEnd = GC.CollectionCount(0);
        }
    }

    public double MeanMs => _ms.Take(Count).Average();
    public double P99Ms => Percentile(_ms.Take(Count), 0.99);
    public double BytesPerFrame => Count == 0 ? 0 : (double)(_bytesAtEnd - _bytesAtStart) / Count;
    public int Collections => _gcAtEnd - _gcAtStart;

    public static double Percentile(IEnumerable<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        if (sorted.Length == 0)
            return 0;
        int index = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public static double Median(IEnumerable<double> values) => Percentile(values, 0.5);
}
