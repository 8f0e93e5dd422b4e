/*
 * Gives screens one place to ask for shared sprites by role instead of by asset path. Plain icons
 * are looked up on each access, while the praise list and the nine-sliced backgrounds are built on
 * first use and kept. Letter pictures are loaded together into a dictionary by the first
 * GetCharacterSprite call.
 */
namespace Quillory;

/// <summary>The pictures that many screens share.</summary>
public sealed class FrequencySpriteSource : SingleInstanceBase<FrequencySpriteSource>
{
    const string LogTag = nameof(FrequencySpriteSource);
    /// <summary>
    /// Art/praise-1 to Art/praise-6 are loaded. ComboSprite clamps to them: a count of 1 or less
    /// gives the first, 3 the third, and 6 or more the last.
    /// </summary>
    const int PraiseCount = 6;

    readonly Dictionary<string, Sprite> characterSprites = [];

    public Sprite CoinIcon => Assets.Sprite("Emoji/coin");

    public Sprite ManyCoinsIcon => Assets.Sprite("Art/coins-6");

    public Sprite LettersHintToolIcon => Assets.Sprite("Emoji/light-bulb");

    public Sprite TargetHintToolIcon => Assets.Sprite("Emoji/bullseye");

    public Sprite MultiHintToolIcon => Assets.Sprite("Emoji/rocket");

    public Sprite ShuffleToolIcon => Assets.Sprite("Art/shuffle");

    public Sprite SearchToolIcon => Assets.Sprite("Emoji/magnifying-glass-tilted-left");

    public Sprite BeeIcon => Assets.Sprite("Emoji/honeybee");

    /// <summary>The praise for combos, from the mildest up.</summary>
    public IReadOnlyList<Sprite> GameEffects =>
        field ??= [.. Enumerable.Range(1, PraiseCount).Select(n => Assets.Sprite($"Art/praise-{n}"))];

    public Sprite GrayStar => Assets.Sprite("Art/star-empty");

    public Sprite LightStar => Assets.Sprite("Art/star");

    public Sprite SmallGrayStar => GrayStar;

    public Sprite SmallLightStar => LightStar;

    public Sprite TopRoundBkg => field ??= Assets.Sprite("Art/round-top").NineSliced(Look.CardRadius);

    public Sprite BottomRoundBkg => field ??= Assets.Sprite("Art/round-bottom").NineSliced(Look.CardRadius);

    /// <summary>The praise for a combo of that count.</summary>
    public Sprite ComboSprite(int count) => GameEffects[Math.Clamp(count - 1, 0, GameEffects.Count - 1)];

    public Sprite? GetCharacterSprite(string letter)
    {
        // While the folder yields nothing the dictionary stays empty, so the next call loads
        // again. Of two sprites with the same name, the later one wins.
        if (characterSprites.Count == 0)
        {
            foreach (var sprite in Assets.SpritesIn(ResPath.CharactersImagePath))
                characterSprites[sprite.Name] = sprite;
            Log.Info(LogTag, $"加载了{characterSprites.Count}个字母图");
        }

        // An unknown letter is logged and comes back as null, which callers must handle.
        if (!characterSprites.TryGetValue(letter, out var found))
            Log.Error(LogTag, $"加载字母{letter}失败");
        return found;
    }
}
