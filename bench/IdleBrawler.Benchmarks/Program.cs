using BenchmarkDotNet.Running;

namespace IdleBrawler.Benchmarks;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args is ["--paired-frames", var crowd, var frames])
        {
            PairedFrames.Run(int.Parse(crowd), int.Parse(frames));
            return;
        }
        if (args is ["--paired-sprites", var count])
        {
            PairedFrames.RunSprites(int.Parse(count));
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
