/*
 * Starts the windowed game and quits it in order. Play builds the game, window and speakers, then
 * runs the frame loop until Host.Quit is called, by a signal or by the loop itself.
 */
using System.Runtime.InteropServices;

namespace Lexora.Desktop;

static class Program
{
    static int Main(string[] args) => new GameCommandLine("Lexora, a word puzzle game").Run(args, (options, _) => Play(options));

    static void Play(GameOptions options)
    {
        // Disposal runs in reverse: speakers, window, game, and the signal handlers last, so a
        // signal during the save does not kill the process.
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var terminate = QuitOn(PosixSignal.SIGTERM);
        using var hangUp = QuitOn(PosixSignal.SIGHUP);
        using var game = new GameWiring(options);
        using var window = new GameWindow();
        using var speakers = new Speakers();
        game.Start();
        new FrameLoop(window, speakers).Run();
    }

    /// <summary>Turns the signal into an orderly quit, so that the game saves.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // Keeps the signal's default action from ending the process before the loop has returned.
        context.Cancel = true;
        Host.Quit();
    });
}
