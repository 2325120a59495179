using System.Diagnostics;

namespace Bench;

/// <summary>Prints figures next to their targets.</summary>
public sealed class BenchReport
{
    public int Misses { get; private set; }

    /// <summary>Prints "name: value unit (target: op limit) ok|MISSED"; lower is better unless <paramref name="higherIsBetter"/>.</summary>
    public void Figure(string name, double value, string unit, double limit, bool higherIsBetter = false)
    {
        var ok = higherIsBetter ? value >= limit : value <= limit;
        if (!ok) Misses++;
        Console.WriteLine($"  {name}: {value:0.###} {unit} (target {(higherIsBetter ? ">=" : "<=")} {limit:0.###} {unit}) {(ok ? "ok" : "MISSED")}");
    }

    public void Info(string name, double value, string unit) => Console.WriteLine($"  {name}: {value:0.###} {unit}");

    /// <summary>Median of <paramref name="runs"/> timings of <paramref name="action"/>, in milliseconds.</summary>
    public static double MedianMs(int runs, Action action)
    {
        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var sw = Stopwatch.StartNew();
            action();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }
}
