namespace Lexora.Content;

/// <summary>Synthesises the sound effects and the music from their recipes.</summary>
sealed class SoundStep : IBakeStep
{
    public string Name => "sounds";

    public IEnumerable<string> Inputs => ["content/sounds", "tools/content/sounds"];

    public IEnumerable<string> Outputs => ["Sounds"];

    public void Run(Workspace workspace)
    {
        if (!Vorbis.IsInstalled)
            Console.Error.WriteLine(Vorbis.Missing);

        Bake(workspace, "music.txt", Synthesiser.Music, (wave, path) => Vorbis.SaveLoop(wave, path, Synthesiser.MusicQuality));
        Bake(workspace, "effects.txt", Synthesiser.Effect, (wave, path) => Vorbis.Save(wave, path, Synthesiser.EffectQuality));
    }

    static void Bake(Workspace workspace, string file, Func<Recipe, Wave> synthesise, Action<Wave, string> encode)
    {
        var recipes = Recipe.ParseAll(File.ReadAllText(workspace.Content($"sounds/{file}")));
        Parallel.ForEach(recipes, recipe =>
        {
            var wave = synthesise(recipe);
            if (Vorbis.IsInstalled)
                encode(wave, workspace.NewAsset($"Sounds/{recipe.Id}.ogg"));
            else
                wave.Save(workspace.NewAsset($"Sounds/{recipe.Id}.wav"));
        });
    }
}
