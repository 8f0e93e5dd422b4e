namespace Lexora.Bench;

static class Program
{
    static int Main() => WordGridBench.Run(Console.Out) ? 0 : 1;
}
