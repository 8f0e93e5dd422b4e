namespace Quillory;

/// <summary>Holds the play handlers, loads their levels, and is the way to change the player's coins, score and tools.</summary>
public partial class GameController : SingletonComponent<GameController>
{
    const string LogTag = nameof(GameController);

    /// <summary>The save section that all play handlers share.</summary>
    public string SaveId => "save_data_grid";
}
