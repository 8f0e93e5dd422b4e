namespace Quillory;

/// <summary>What a level source needs of the game view that shows its levels.</summary>
public interface ILevelView
{
    void CompleteLevel(ActiveLevel level, bool isFromSelect);
}
