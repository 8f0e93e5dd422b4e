namespace Quillory;

// A tool costs a free use if the player has one, and otherwise coins.
public abstract partial class GameBase
{
    /// <summary>Clears an open guide, and opens the store if the player cannot pay. Nothing is charged yet.</summary>
    protected bool MayUseTool(string type, int price)
    {
        ClearGuideIfOpen();
        if (GamePlay.CurrentActiveLevel is not { } level || level.CheckCompleted())
        {
            Log.Info(LogTag, "当前关卡数据未初始化或者关卡已完成");
            return false;
        }

        if (Player.GetFreeToolTimes(type) > 0 || Player.Coins >= price)
            return true;
        LackOfCoinWhenUseTool(type);
        return false;
    }

    /// <returns>The coins spent, for <see cref="DealWhenUseTool"/>.</returns>
    protected static int PayForTool(string type, int price)
    {
        if (Player.GetFreeToolTimes(type) is > 0 and var free)
        {
            GameController.Instance.SetStock(type, free - 1);
            return 0;
        }

        GameController.Instance.Coins -= price;
        return price;
    }
}
