using System.Globalization;

namespace Lexora.Bench;

/// <summary>Watches the working set from a thread of its own, and keeps a sample of what it held at its highest.</summary>
sealed class PeakWatch : IDisposable
{
    const string StatusFile = "/proc/self/statm";
    const int PageBytes = 4096;

    // Often enough to catch the peak of a busy frame; a new sample is only taken when the peak grows by a megabyte.
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(5);
    const long Step = 1 << 20;

    readonly Thread thread;
    readonly Lock gate = new();
    volatile bool isOver;
    MemorySample? highest;

    public PeakWatch()
    {
        thread = new Thread(Watch) { IsBackground = true, Name = nameof(PeakWatch) };
        thread.Start();
    }

    /// <summary>The sample at the highest working set so far.</summary>
    public MemorySample Highest
    {
        get
        {
            lock (gate)
                return highest ??= new MemorySample(WorkingSet());
        }
    }

    public void Dispose()
    {
        isOver = true;
        thread.Join();
    }

    void Watch()
    {
        while (!isOver)
        {
            var now = WorkingSet();
            lock (gate)
            {
                if (highest is null || now > highest.WorkingSet + Step)
                    highest = new MemorySample(now);
            }

            Thread.Sleep(Interval);
        }
    }

    // Where the kernel keeps no such file, the figure that the process reports, sampled as often.
    static long WorkingSet()
    {
        if (!File.Exists(StatusFile))
            return Environment.WorkingSet;
        var pages = 0L;
        ProcLines.Read(StatusFile, ref pages, static (line, ref pages) => pages = ResidentPages(line));
        return pages * PageBytes;
    }

    // The file's one line: the pages of the whole address space, then those resident.
    static long ResidentPages(ReadOnlySpan<byte> line)
    {
        var resident = line[(line.IndexOf((byte)' ') + 1)..];
        return long.Parse(resident[..resident.IndexOf((byte)' ')], CultureInfo.InvariantCulture);
    }
}
