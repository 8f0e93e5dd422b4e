namespace Lexora.Desktop;

static class Program
{
    static int Main(string[] args) => new GameCommandLine("Lexora, a word puzzle game").Run(args, (options, _) => Play(options));

    static void Play(GameOptions options)
    {
        using var game = new GameWiring(options);
        game.Start();
    }
}
