namespace Quillory;

/// <summary>Gives the levels of a source their places and numbers, pack after pack.</summary>
/// <param name="numberById">Whether a level's number is its id, as for a day's puzzle, rather than its place in the run.</param>
internal sealed class PackNumbering(bool numberById)
{
    public int Packs { get; private set; }

    public int Categories { get; private set; }

    public int Levels { get; private set; }

    /// <summary>Throws when the pack has no level.</summary>
    public void Number(PackInfo pack)
    {
        var levelsBefore = Levels;
        foreach (var (categoryIndex, category) in pack.CategoryInfos.Index())
        {
            Categories++;
            foreach (var (levelIndex, level) in category.LevelDatas.Index())
            {
                Levels++;
                level.GameLevelNumber = numberById ? int.Parse(level.Id) : Levels;
                level.PackIndex = Packs;
                level.PackLevelNumber = Levels - levelsBefore;
                level.CategoryIndex = categoryIndex;
                level.CategoryNumber = Categories;
                level.LevelIndex = levelIndex;
                level.CategoryLevelNumber = levelIndex + 1;
                level.IsLastLevelInCategory = levelIndex == category.LevelDatas.Count - 1;
            }
        }

        pack.StartLevelNumber = pack.Levels.First().GameLevelNumber;
        pack.EndLevelNumber = pack.Levels.Last().GameLevelNumber;
        Packs++;
    }
}
