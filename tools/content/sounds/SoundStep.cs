namespace Lexora.Content;

/// <summary>Synthesises the sound effects and the music from their recipes.</summary>
sealed class SoundStep : IBakeStep
{
    /// <summary>Every music track, laid end to end, and the index of where each lies: the engine's sound clips read them.</summary>
    const string MusicStream = "Sounds/music.ogg", MusicIndex = "Sounds/music.tracks";

    public string Name => "sounds";

    public IEnumerable<string> Inputs => ["content/sounds", "tools/content/sounds"];

    public IEnumerable<string> Outputs => ["Sounds"];

    public void Run(Workspace workspace)
    {
        if (!Vorbis.IsInstalled)
            Console.Error.WriteLine(Vorbis.Missing);

        var music = Synthesise(workspace, "music.txt", Synthesiser.Music);
        if (Vorbis.IsInstalled)
            Vorbis.SaveLoops(music, workspace.NewAsset(MusicStream), workspace.NewAsset(MusicIndex), Synthesiser.MusicQuality);
        else
            Parallel.ForEach(music, track => track.Wave.Save(workspace.NewAsset($"Sounds/{track.Id}.wav")));

        Parallel.ForEach(Synthesise(workspace, "effects.txt", Synthesiser.Effect), effect =>
        {
            if (Vorbis.IsInstalled)
                Vorbis.Save(effect.Wave, workspace.NewAsset($"Sounds/{effect.Id}.ogg"), Synthesiser.EffectQuality);
            else
                effect.Wave.Save(workspace.NewAsset($"Sounds/{effect.Id}.wav"));
        });
    }

    /// <summary>The sounds of a recipe file, in its order whatever order they were made in.</summary>
    static List<(string Id, Wave Wave)> Synthesise(Workspace workspace, string file, Func<Recipe, Wave> synthesise) =>
        [.. Recipe.ParseAll(File.ReadAllText(workspace.Content($"sounds/{file}")))
            .AsParallel().AsOrdered().Select(recipe => (recipe.Id, synthesise(recipe)))];
}
