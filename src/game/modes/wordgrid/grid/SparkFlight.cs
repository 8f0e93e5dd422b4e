namespace Quillory;

/// <summary>The light that flies from a tool to the tile that it uncovers. The spark is a hidden child of that tile.</summary>
static class SparkFlight
{
    public static void Launch(Element spark, Element tool, float seconds, Action arrived)
    {
        Cancel(spark);
        spark.Node.WorldPosition = tool.Node.WorldPosition;
        spark.SetShown(true);
        spark.MoveTo(Vector2.Zero, seconds, Ease.Linear).OnComplete(() =>
        {
            spark.SetShown(false);
            arrived();
        });
    }

    public static void Cancel(Element spark)
    {
        spark.KillTweens();
        spark.SetShown(false);
    }
}
