namespace Nimbro;

public sealed partial class PopupManager
{
    // A running request stays at the head until its popup starts to close.
    readonly List<RunInfo> queue = [];

    /// <summary>Shows the popup when all earlier requests are done and no blocking popup is open.</summary>
    public void Enqueue(string id, params object?[] inData) => Enqueue(id, null, inData);

    public void Enqueue(string id, PopupClosed? popupClosed, params object?[] inData)
    {
        if (!MayQueue(id))
            return;
        Log.DebugLog(LogTag, $"弹窗[{id}]加入队列末尾");
        AddRequest(queue.Count, id, popupClosed, inData);
    }

    /// <summary>Queues the popup ahead of all that wait.</summary>
    public void Insert(string id, params object?[] inData) => Insert(id, null, inData);

    public void Insert(string id, PopupClosed? popupClosed, params object?[] inData)
    {
        if (!MayQueue(id))
            return;
        var headIsRunning = queue is [{ IsRunning: true }, ..];
        Log.DebugLog(LogTag, headIsRunning ? $"弹窗[{id}]插入队列第二位" : $"弹窗[{id}]插入队列首位");
        AddRequest(headIsRunning ? 1 : 0, id, popupClosed, inData);
    }

    /// <summary>Takes back a popup that has lost its point: waiting requests go untold, and an open one closes as cancelled.</summary>
    public void Withdraw(string id)
    {
        queue.RemoveAll(request => request.PopupId == id && !request.IsRunning);
        GetPopupById(id)?.Hide(true);
    }

    /// <summary>
    /// Takes back every popup, waiting or open, but those named: what was asked for no longer applies, as when the player
    /// becomes someone else. Open ones close as cancelled.
    /// </summary>
    public void WithdrawAllBut(params string[] kept)
    {
        queue.RemoveAll(request => !request.IsRunning && !kept.Contains(request.PopupId));
        foreach (var popup in activePopups.Where(popup => !kept.Contains(popup.Id)).ToList())
            popup.Hide(true);
    }

    /// <summary>Whether a request for that popup, or without an id any request, waits or runs.</summary>
    public bool CheckPopupInQueue(string? id = null) => queue.Exists(request => string.IsNullOrEmpty(id) || request.PopupId == id);

    public bool HasNextPopup(Popup current) => queue.Exists(request => request.PopupId != current.Id);

    bool MayQueue(string id)
    {
        if (Find(id) is not { } popup)
            return false;
        if (popup.EnableRepeatInQueue || !CheckPopupInQueue(id))
            return true;
        Log.Warn(LogTag, $"弹窗[{id}]已在队列,不可重复添加");
        return false;
    }

    void AddRequest(int position, string id, PopupClosed? afterClosed, object?[] inData)
    {
        var request = new RunInfo(id, inData);
        request.Closed = (cancelled, outData) =>
        {
            queue.Remove(request);
            afterClosed?.Invoke(cancelled, outData);
            Log.DebugLog(LogTag, $"关闭{id},剩余数量:{queue.Count}");
        };
        queue.Insert(position, request);
        RunQueue();
    }

    /// <returns>Whether a popup was started.</returns>
    bool RunQueue()
    {
        Log.DebugLog(LogTag, $"激活窗口数:{activePopups.Count},队列数:{queue.Count}");
        while (!IsBlocked && queue is [{ IsRunning: false } head, ..])
        {
            head.IsRunning = true;
            if (TryShow(head.PopupId, head.Closed, head.Data))
                return true;
            queue.Remove(head);
        }
        return false;
    }

    sealed class RunInfo(string popupId, object?[] data)
    {
        public string PopupId => popupId;
        public object?[] Data => data;
        public PopupClosed? Closed { get; set; }
        public bool IsRunning { get; set; }
    }
}
