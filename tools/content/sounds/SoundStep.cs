namespace Lexora.Content;

/// <summary>Synthesises the sound effects and the music from their recipes.</summary>
sealed class SoundStep : IBakeStep
{
    public string Name => "sounds";

    public IEnumerable<string> Inputs => ["content/sounds", "tools/content/sounds"];

    public IEnumerable<string> Outputs => ["Sounds"];

    public void Run(Workspace workspace)
    {
        Bake(workspace, "music.txt", Synthesiser.Music);
        Bake(workspace, "effects.txt", Synthesiser.Effect);
    }

    static void Bake(Workspace workspace, string file, Func<Recipe, Wave> synthesise)
    {
        var recipes = Recipe.ParseAll(File.ReadAllText(workspace.Content($"sounds/{file}")));
        Parallel.ForEach(recipes, recipe => synthesise(recipe).Save(workspace.NewAsset($"Sounds/{recipe.Id}.wav")));
    }
}
