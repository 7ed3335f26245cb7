using System.Threading;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The threads the best and author runs are checked on, started once with the first best runs, before any level is
/// played: work handed to them goes into a queue made ahead, so the frame a run ends in neither starts a thread
/// (as the thread pool may, when its threads are busy) nor makes a task.
/// </summary>
public static class RunCheckThreads
{
    /// <summary>Room in the queue made ahead: more than a menu's or a visit's checks at once.</summary>
    private const int Room = 64;

    private static readonly Queue<IThreadPoolWorkItem> Waiting = new(Room);
    private static bool started;

    /// <summary>How many checks run at once: the processors but one (one at least, four at most).</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount - 1, 1, 4);

    /// <summary>Starts the threads, once.</summary>
    public static void Start()
    {
        lock (Waiting)
        {
            if (started) return;
            started = true;
        }
        for (var i = 0; i < Count; i++) new Thread(Work) { IsBackground = true, Name = "Run checks" }.Start();
    }

    /// <summary>Hands work to the threads (which <see cref="Start"/> has started); it must not throw.</summary>
    public static void Queue(IThreadPoolWorkItem work)
    {
        lock (Waiting)
        {
            Waiting.Enqueue(work);
            Monitor.Pulse(Waiting);
        }
    }

    private static void Work()
    {
        while (true)
        {
            IThreadPoolWorkItem work;
            lock (Waiting)
            {
                while (Waiting.Count == 0) Monitor.Wait(Waiting);
                work = Waiting.Dequeue();
            }
            work.Execute();
        }
    }
}
