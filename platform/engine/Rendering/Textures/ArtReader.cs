using System.Collections.Concurrent;

namespace Korva.Engine.Rendering;

/// <summary>
/// Reads pictures ahead of their first drawing, one after another on a thread of its own, so that the memory of their
/// reading is taken in one place and not in every thread of the pool. It serves every host of the process.
/// </summary>
internal static class ArtReader
{
    private static readonly BlockingCollection<Action> s_queue = StartReading();

    public static void Enqueue(Action read) => s_queue.Add(read);

    private static BlockingCollection<Action> StartReading()
    {
        var queue = new BlockingCollection<Action>();
        var thread = new Thread(() =>
        {
            foreach (var read in queue.GetConsumingEnumerable())
            {
                // A picture that cannot be read fails again where it is drawn, which reports it.
                try
                {
                    read();
                }
                catch (Exception)
                {
                }
            }
        })
        {
            IsBackground = true,
            Name = nameof(ArtReader),
        };
        thread.Start();
        return queue;
    }
}
