using BenchmarkDotNet.Running;

namespace Zorvik.Bench;

public static class Program
{
    /// <summary>
    /// Runs the BenchmarkDotNet suites (pass their filters as usual, e.g. --filter '*Store*'),
    /// or one of the frame harnesses by name: "frames", "platformer".
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && Harnesses.TryRun(args[0], args[1..], out int code)) return code;
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
