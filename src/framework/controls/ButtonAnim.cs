namespace Nimbro;

/// <summary>Gives the plain <see cref="Button"/> beside it the pulse of a <see cref="QVButton"/>.</summary>
public class ButtonAnim : BaseBehaviour
{
    public float ratio = 1.2f;
    public float duration = 0.1f;

    public void PlayAnim()
    {
        if (Node.Active)
            AnimHelper.Pulse(this, ratio, duration);
    }

    protected override void OnStart() => Node.Get<Button>()?.Clicked += PlayAnim;
}
