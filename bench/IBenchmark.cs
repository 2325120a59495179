namespace Bench;

/// <summary>One benchmark; the program finds every implementation and runs it (or those named on the command line).</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run(BenchReport report);
}
