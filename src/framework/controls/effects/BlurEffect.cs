namespace Nimbro.Effects;

/// <summary>Blurs all that is drawn before it, over the whole canvas. All blur effects follow the one that started last.</summary>
public class BlurEffect : Blur
{
    static (int DownSampleNum, float BlurSpreadSize, int BlurIterations) shared;

    /// <summary>The picture is reduced by two to this power.</summary>
    public int DownSampleNum = 2;

    public float BlurSpreadSize = 3;
    public int BlurIterations = 3;

    protected override void BuildLayout() => Node.Size = Stage.Size;

    protected override void OnStart()
    {
        shared = (DownSampleNum, BlurSpreadSize, BlurIterations);
        FollowShared();
    }

    protected override void OnFrame()
    {
        if (shared != (DownSampleNum, BlurSpreadSize, BlurIterations))
            FollowShared();
    }

    // The reduction and each iteration blur a little more, and the variances of successive blurs add up.
    void FollowShared()
    {
        (DownSampleNum, BlurSpreadSize, BlurIterations) = shared;
        var reduction = 1 << DownSampleNum;
        var spreads = Enumerable.Range(0, BlurIterations).Select(i => i * reduction + BlurSpreadSize).Append(reduction / 2f);
        Sigma = MathF.Sqrt(spreads.Sum(spread => spread * spread));
    }
}
