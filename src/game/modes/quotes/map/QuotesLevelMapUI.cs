/*
 * Shows one section of the trail on a fixed pond. A sub-map is pooled, so SetUp may be called
 * again and again with other data: it moors the slots, fills them and sets them floating. Float is
 * the endless routine behind that motion, and ButtonAnim is what starts and stops it. The popup
 * switches the wildlife separately.
 */
namespace Quillory;

/// <summary>One screen of the quotes map: a stretch of the stream, its wildlife, and six slots afloat along the trail.</summary>
public sealed class QuotesLevelMapUI(Pond pond, Action<LevelData> onLevelItemClicked) : Component, IScrollItem
{
    public const float Height = Stage.Height;

    // The picture overlaps its neighbours a little, or a seam shows wherever their edge falls between two pixels.
    public static readonly Vector2 PictureSize = new(Stage.Width, Height + 2);

    const float Drift = 30;
    const float MoveTime = 2.5f;
    const float Stagger = 0.2f;
    const float Rest = 0.1f;

    /// <summary>
    /// Resting places in trail order, climbing from the bottom. Their number sets the number of
    /// slots, and has to agree with QuotesTrail.SlotCount for the last one to be the gift.
    /// </summary>
    static readonly Vector2[] PosArr = [new(161, -760), new(-221, -503), new(-357, -91), new(26, 134), new(224, 529), new(-221, 759)];

    readonly Node animBg = new("Wildlife");
    Routine? floating;

    public IReadOnlyList<QuotesLevelItemUI> Slots { get; } = [.. PosArr.Select(_ => new QuotesLevelItemUI())];

    /// <summary>
    /// The square of the difference in height alone; X is ignored. Heights 100 and 70 give 900,
    /// good for comparing but not a length.
    /// </summary>
    public static float CalculateDistance(Vector2 source, Vector2 target) => MathF.Pow(source.Y - target.Y, 2);

    public Node GetGameObject() => Node;

    public Node? GetSubItem(Vector2 position) => Slots.MinBy(slot => CalculateDistance(slot.Node.WorldPosition, position))?.Node;

    /// <param name="data">An array of what the slots hold; anything else makes this the end of the map.</param>
    public void SetUp(object? data)
    {
        // Stops what the last use left running, so that the slots are filled at their resting
        // places. The end of the map stays moored.
        ButtonAnim(false);
        if (data is not LevelData[] levels)
        {
            SetComingSoonMap();
            return;
        }

        ShowBgAnim(false);
        // A short section leaves null for the missing levels, and SetData turns those slots into
        // coming-soon pads.
        foreach (var (i, slot) in Slots.Index())
            slot.SetData(levels.ElementAtOrDefault(i), onLevelItemClicked, giftFlag: i == QuotesTrail.SlotCount - 1);
        ButtonAnim(true);
    }

    public void SetComingSoonMap()
    {
        ShowBgAnim(true);
        foreach (var slot in Slots)
            slot.SetData(null, null, false);
    }

    public void ShowBgAnim(bool show) => animBg.Active = show;

    /// <summary>Sets the slots floating, or moors them in their places.</summary>
    public void ButtonAnim(bool show)
    {
        if (show)
        {
            // A second call while afloat keeps the running routine; two would move the slots at
            // once.
            floating ??= StartRoutine(Float());
            return;
        }

        StopRoutine(floating);
        floating = null;
        foreach (var (slot, place) in Slots.Zip(PosArr))
        {
            // The tweens go first, or a move under way would carry the slot off its place again.
            slot.KillTweens();
            slot.At(place.X, place.Y).WaveAnim(false);
        }
    }

    protected override void BuildLayout()
    {
        this.Sized(Stage.Width, Height).Containing(new Image(pond.Picture) { KeepsAspect = false }.Sized(PictureSize.X, PictureSize.Y));
        // The glitter hangs under the same node as the creatures, so ShowBgAnim switches both.
        Add(animBg.Stretched().Containing([.. pond.Wildlife()]).Containing(Sparks.Glitter(700, 1700, Pond.Glint)));
        Add([.. Slots]);
    }

    /// <summary>
    /// Each path adds up to zero, as (0, -30) + (30, 30) + (-30, 0) does, so a slot ends every
    /// round where it began. Keep that sum, or the slots wander off.
    /// </summary>
    static Vector2[] PathOf(int slot) => slot switch
    {
        1 or 2 => [new(0, -Drift), new(Drift, Drift), new(-Drift, 0)],
        3 or 4 => [new(-Drift, Drift), new(0, -Drift), new(Drift, 0)],
        _ => [new(0, Drift), new(-Drift, -Drift), new(Drift, 0)],
    };

    IEnumerator<Wait> Float()
    {
        while (true)
        {
            foreach (var (i, slot) in Slots.Index())
            {
                // The moves are relative, so a new round waits until the slot's last one is over.
                if (slot.IsTweening())
                    yield return Wait.Until(() => !slot.IsTweening());
                var path = PathOf(i);
                new Sequence(slot)
                    .Then(slot.MoveBy(path[0], MoveTime, Ease.Linear))
                    .Then(slot.MoveBy(path[1], MoveTime, Ease.Linear)).Then(() => slot.WaveAnim(true))
                    .Then(slot.MoveBy(path[2], MoveTime, Ease.Linear)).Then(() => slot.WaveAnim(true));
                yield return Wait.Seconds(Stagger);
            }

            // A path takes 3 x 2.5 = 7.5 s and the six staggers have used 1.2 s, so this waits 6.4
            // s. Each slot thus sets off again about 0.1 s after it came home.
            yield return Wait.Seconds(Rest + 3 * MoveTime - Stagger * Slots.Count);
        }
    }
}
