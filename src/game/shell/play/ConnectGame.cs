namespace Quillory;

/// <summary>Holds the place of the Connect category, which has no mode yet. The game screen does not contain it.</summary>
public sealed class ConnectGame : GameBase
{
    public override IGamePlay GamePlay => throw new NotImplementedException();

    protected override GuideUI Guide => throw new NotImplementedException();

    protected override void AfterSynachronizedData() => throw new NotImplementedException();

    protected override IEnumerator<Wait> CompleteLevelCore(ActiveLevel level, bool isFirstCompleted, bool isFromSelect) =>
        throw new NotImplementedException();

    protected override IEnumerable<ToolButtonUI> GetToolButtons() => throw new NotImplementedException();

    protected override void RenewToolButton(string type, int freeNumber) => throw new NotImplementedException();
}
