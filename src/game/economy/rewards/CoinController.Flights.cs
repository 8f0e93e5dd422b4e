namespace Quillory;

public partial class CoinController
{
    const float AnimationDuration = 0.55f;
    const float DelayBetweenCoins = 0.1f;
    const float LiftSeconds = 0.3f;
    const int MostCoinsFromOnePlace = 5;

    // In world units: however near the counter a coin starts, its arc dips this far.
    const float LeastDip = 5;

    const float SpinDelay = 1;
    const float SpinDelayPerLetter = 0.2f;
    const float SpinStepSeconds = 0.1f;
    const int SpinHalfTurns = 6;

    static readonly Vector2 Lift = new(-25, -50);

    /// <summary>Flies up to five coins from one place into the counter.</summary>
    public void AnimateCoins(int fromCoinAmount, int toCoinAmount, Node fromRect)
    {
        var coins = Math.Clamp(toCoinAmount - fromCoinAmount, 0, MostCoinsFromOnePlace);
        AnimateCoins(fromCoinAmount, toCoinAmount, [.. Enumerable.Repeat(fromRect, coins)]);
    }

    /// <summary>Flies a coin from each place; the counter rises as they land, and the last brings it to the new balance.</summary>
    public void AnimateCoins(int fromCoinAmount, int toCoinAmount, IReadOnlyList<Node> fromRects)
    {
        if (fromCoinAmount >= toCoinAmount)
            return;

        for (var i = 0; i < fromRects.Count; i++)
        {
            var landed = (int)((long)(toCoinAmount - fromCoinAmount) * (i + 1) / fromRects.Count);
            AnimateCoinNew(fromRects[i], DelayBetweenCoins * i, fromCoinAmount + landed);
        }
    }

    /// <summary>Flies one coin in an arc. The delay lengthens its flight rather than holding it back.</summary>
    public void AnimateCoinNew(Node coinRectTransform, float startDelay, int setCoinAmountTextTo)
    {
        var seconds = AnimationDuration + startDelay;
        WaitThenSetCoinsText(setCoinAmountTextTo, LiftSeconds + seconds);
        var coin = TakeCoin(coinRectTransform);
        var target = animationContainer.WorldPosition;
        var dip = -(MathF.Abs(target.Y - coinRectTransform.WorldPosition.Y) / 2 + LeastDip);
        coin.SizeTo(animateTo.Node.Size, LiftSeconds);
        coin.ScaleTo(animateTo.Node.Scale, LiftSeconds);
        coin.MoveLocalTo(coin.LocalPosition + Lift, LiftSeconds).OnComplete(() =>
            coin.JumpWorldTo(target, dip, seconds, Ease.InOutSine).OnComplete(() =>
            {
                CommHelper.PlayAudio(ResPath.CollectCoinAudio);
                ObjPool.ReturnObjectToPool(coin);
            }));
    }

    /// <summary>Flies one coin in a straight line, on the framework's own animations.</summary>
    public void AnimateCoin(Node coinRectTransform, float startDelay, int setCoinAmountTextTo)
    {
        WaitThenSetCoinsText(setCoinAmountTextTo, AnimationDuration + startDelay);
        var coin = TakeCoin(coinRectTransform);
        var target = Utilities.SwitchToRectTransform(animateTo.Node, animationContainer);
        UIAnimation[] animations =
        [
            UIAnimation.PositionX(coin, target.X, AnimationDuration),
            UIAnimation.PositionY(coin, target.Y, AnimationDuration),
            UIAnimation.ScaleX(coin, 1, AnimationDuration),
            UIAnimation.ScaleY(coin, 1, AnimationDuration),
            UIAnimation.Width(coin, animateTo.Node.Width, AnimationDuration),
            UIAnimation.Height(coin, animateTo.Node.Height, AnimationDuration),
        ];
        animations[^1].OnAnimationFinished = ObjPool.ReturnObjectToPool;
        foreach (var animation in animations)
        {
            (animation.startDelay, animation.style, animation.startOnFirstFrame) = (startDelay, UIAnimation.Style.EaseOut, true);
            animation.Play();
        }
    }

    /// <summary>Drops a spinning coin into a cell, one letter after another, unless the cell has been filled meanwhile.</summary>
    public void CoinRotateAnim(ICoinCell wordBoardCell, int letterIndex) =>
        Routines.Delay(SpinDelay + SpinDelayPerLetter * letterIndex, () =>
        {
            if (!wordBoardCell.IsBlank)
                return;

            CommHelper.PlayAudio(ResPath.CoinWord);
            var coin = wordBoardCell.Coin;
            coin.Active = wordBoardCell.HasCoin;
            coin.LocalPosition = new Vector2(0, 50);
            coin.MoveLocalYTo(5, SpinStepSeconds);
            Tween.Value(0, SpinHalfTurns, SpinHalfTurns * SpinStepSeconds,
                halfTurns => coin.Flip = 180 * (1 - MathF.Abs(halfTurns % 2 - 1)), Ease.OutExpo, coin);
        });

    Node TakeCoin(Node from)
    {
        var coin = coinPool.GetObject(animationContainer);
        UIAnimation.DestroyAllAnimations(coin);
        coin.Size = from.Size;
        coin.Scale = from.ScaleOnCanvas / animationContainer.ScaleOnCanvas;
        coin.CanvasPosition = from.CanvasRect.Center;
        return coin;
    }

    void WaitThenSetCoinsText(int coinAmount, float waitTime)
    {
        var shownAtLaunch = balancesShown;
        Routines.Delay(waitTime, () =>
        {
            if (shownAtLaunch != balancesShown || coinAmount < landedTotal)
                return;
            landedTotal = coinAmount;
            Display(coinAmount, true);
        });
    }
}
