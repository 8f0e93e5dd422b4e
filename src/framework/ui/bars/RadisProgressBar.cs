namespace Nimbro;

/// <summary>Drives a fill image as a radial bar, which glides to each new value in turn. Its maker places the parts.</summary>
public class RadisProgressBar(Image progressHandle, Label? progressValue = null) : BaseBehaviour
{
    const float MoveSeconds = 0.15f;

    readonly Queue<(float From, float To)> moves = [];
    float elapsed;

    public float CurrentProgressValue { get; private set; }

    /// <summary>Skips the moves that are still to come.</summary>
    public void Initial()
    {
        moves.Clear();
        elapsed = 0;
        progressHandle.FillAmount = CurrentProgressValue;
    }

    public void SetValue(float value)
    {
        var from = CurrentProgressValue;
        CurrentProgressValue = Math.Min(1, value);
        progressValue?.Text = $"{CurrentProgressValue * 100:0.####}%";
        if (IsRunning)
            moves.Enqueue((from, CurrentProgressValue));
        else
            Initial();
    }

    protected override void BuildLayout() =>
        (progressHandle.FillMode, progressHandle.FillAmount) = (FillMode.Radial, CurrentProgressValue);

    protected override void OnDisable() => Initial();

    protected override void OnFrame()
    {
        if (!moves.TryPeek(out var move))
            return;
        elapsed += Time.RealDelta;
        progressHandle.FillAmount = float.Lerp(move.From, move.To, Math.Min(1, elapsed / MoveSeconds));
        if (elapsed < MoveSeconds)
            return;
        moves.Dequeue();
        elapsed = 0;
    }
}
