namespace Quillory;

/// <summary>A first-in first-out queue for any thread. When it is full, the oldest item makes room.</summary>
sealed class BoundedQueue<T>(int capacity)
{
    readonly Queue<T> items = [];

    public int Count
    {
        get
        {
            lock (items)
                return items.Count;
        }
    }

    public void Enqueue(params IEnumerable<T> added)
    {
        lock (items)
        {
            foreach (var item in added)
            {
                if (items.Count == capacity)
                    items.Dequeue();
                items.Enqueue(item);
            }
        }
    }

    /// <summary>Removes up to so many of the oldest items.</summary>
    public List<T> Take(int count)
    {
        lock (items)
        {
            var taken = new List<T>();
            while (taken.Count < count && items.TryDequeue(out var item))
                taken.Add(item);
            return taken;
        }
    }
}
