/*
 * Gives feedback on a run of correct words through a praise image, a sound and a particle effect.
 * The two Show methods take the run's number but work independently. Effects are created on first
 * use, kept by name and switched on and off after that.
 */
namespace Quillory;

/// <summary>The word of praise that pops up for a run of correct words.</summary>
public sealed class ComboPraise : Component
{
    const float Seconds = 0.3f;
    const float HoldSeconds = 0.2f;

    static readonly string[] EffectNames = ["good", "great", "excellent", "amazing", "unbelievable", "outstanding"];

    readonly Image comboImage = new() { KeepsAspect = true };
    readonly Dictionary<string, Node> particleList = [];

    public void ShowComboEffects(int num)
    {
        // The sequence of an earlier combo could otherwise fade or hide the new image.
        comboImage.KillTweens();
        comboImage.Sprite = FrequencySpriteSource.Instance.ComboSprite(num);
        comboImage.Faded(1).Scaled(0).SetShown(true);
        new Sequence(comboImage).Then(comboImage.ScaleTo(1, Seconds, Ease.OutBack)).Pause(HoldSeconds)
            .Then(comboImage.FadeTo(0, Seconds)).Then(() => comboImage.SetShown(false));
        Delay(0, () => CommHelper.PlayAudio(ResPath.ComboEffectAudio[Math.Clamp(num - 1, 0, ResPath.ComboEffectAudio.Length - 1)]));
    }

    /// <summary>Shows the downloaded particle effect for a combo, if there is one, in place of any other.</summary>
    public void ShowParticleEffect(int num)
    {
        // 1 or less gives the first name, 6 or more the last.
        var name = EffectNames[Math.Clamp(num - 1, 0, EffectNames.Length - 1)];
        // Without a template nothing is stored, so the next call for this name asks the cache
        // again.
        if (!particleList.ContainsKey(name) && CacheHelper.Instance.GetParticleEffect(name) is { } template)
            Add(particleList[name] = template());
        foreach (var effect in particleList.Values)
            effect.Active = false;
        if (!particleList.TryGetValue(name, out var wanted))
            return;
        Log.Info(nameof(ComboPraise), "显示特效:" + name);
        wanted.Active = true;
    }

    protected override void BuildLayout() => Add(comboImage.Named("Praise").Sized(592, 148).Hidden());

    protected override void OnDisable() => comboImage.SetShown(false);
}
