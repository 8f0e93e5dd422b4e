/*
 * Groups the categories of one chapter; Levels flattens them afresh on each enumeration, so it
 * reflects what CategoryInfos holds at that moment.
 */
namespace Quillory;

/// <summary>A chapter: categories of consecutive levels.</summary>
public sealed class PackInfo
{
    public string PackName { get; set; } = "";

    public int PackageIndex { get; set; }

    public int StartLevelNumber { get; set; }

    public int EndLevelNumber { get; set; }

    public List<CategoryInfo> CategoryInfos { get; } = [];

    public IEnumerable<LevelData> Levels => CategoryInfos.SelectMany(category => category.LevelDatas);
}
