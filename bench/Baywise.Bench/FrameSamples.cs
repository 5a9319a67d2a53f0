using System.Diagnostics;

namespace Baywise.Bench;

/// <summary>
/// Times frames and counts what they allocate, over one or more measured stretches. Storage is set aside before
/// measuring, so the counting itself adds nothing to the allocation figures.
/// </summary>
public sealed class FrameSamples
{
    readonly double[] _ms;
    long _last, _bytesAtResume, _bytes;
    int _gcAtResume, _collections;

    public FrameSamples(int frames) => _ms = new double[frames];

    public int Count { get; private set; }
    public bool Full => Count == _ms.Length;

    /// <summary>Starts a measured stretch: the next frame starts now.</summary>
    public void Resume()
    {
        _gcAtResume = GC.CollectionCount(0);
        _bytesAtResume = GC.GetAllocatedBytesForCurrentThread();
        _last = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of one frame (which is the start of the next).</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (Count < _ms.Length)
            _ms[Count++] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _last = now;
    }

    /// <summary>Ends a measured stretch.</summary>
    public void Pause()
    {
        _bytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtResume;
        _collections += GC.CollectionCount(0) - _gcAtResume;
    }

    public double MeanMs => _ms.Take(Count).Average();
    public double P99Ms => Percentile(_ms.Take(Count), 0.99);
    public double BytesPerFrame => Count == 0 ? 0 : (double)_bytes / Count;
    public int Collections => _collections;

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
