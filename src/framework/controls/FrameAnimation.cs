namespace Nimbro.Controls;

/// <summary>Plays a sequence of sprites on an image.</summary>
public class FrameAnimation(Image? destionImage) : BaseBehaviour
{
    /// <summary>Load the frames from the sheet <see cref="sourcePath"/> when there are none.</summary>
    public bool readFromResource = true;

    public string sourcePath = "";

    /// <summary>Seconds that each frame stays.</summary>
    public float interval = 0.03f;

    readonly List<Sprite> frames = [];

    /// <summary>Appends frames.</summary>
    public void SetFrames(IEnumerable<Sprite>? sprites) => frames.AddRange(sprites ?? []);

    /// <param name="loopTimes">Zero or less plays for ever.</param>
    /// <param name="onCompleted">Runs after the last pass.</param>
    /// <param name="dealWhenPlay">Told the number of each frame as it is shown, from 1.</param>
    public void Play(int loopTimes, Action? onCompleted = null, Action<int>? dealWhenPlay = null)
    {
        if (destionImage is null)
            return;
        if (readFromResource && sourcePath.Length > 0 && frames.Count == 0)
        {
            SetFrames(ResourceHelper.LoadAllFromResources<Sprite>(sourcePath));
            Log.Info(nameof(FrameAnimation), $"加载资源[{sourcePath}],加载了[{frames.Count}]帧图片");
        }
        if (frames.Count > 0)
            StartCoroutine(Run(destionImage, loopTimes, onCompleted, dealWhenPlay));
    }

    IEnumerator<Wait> Run(Image image, int loopTimes, Action? onCompleted, Action<int>? dealWhenPlay)
    {
        var count = frames.Count;
        for (var pass = 0; loopTimes <= 0 || pass < loopTimes; pass++)
        {
            for (var i = 0; i < count; i++)
            {
                image.Sprite = frames[i];
                dealWhenPlay?.Invoke(i + 1);
                yield return Wait.Seconds(interval);
            }
        }
        onCompleted?.Invoke();
    }
}
