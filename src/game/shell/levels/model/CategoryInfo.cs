namespace Quillory;

/// <summary>A named run of levels inside a pack.</summary>
public sealed class CategoryInfo
{
    public string DisplayName { get; set; } = "";

    public List<LevelData> LevelDatas { get; } = [];
}
