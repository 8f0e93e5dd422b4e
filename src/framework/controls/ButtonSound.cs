namespace Nimbro;

/// <summary>Gives the plain <see cref="Button"/> beside it the click sound of a <see cref="QVButton"/>.</summary>
public class ButtonSound(string soundId = QVButton.DefaultId) : BaseBehaviour
{
    public void PlaySound() => SoundManager.Current?.Play(soundId);

    protected override void OnCreate() => Node.Get<Button>()?.Clicked += PlaySound;
}
