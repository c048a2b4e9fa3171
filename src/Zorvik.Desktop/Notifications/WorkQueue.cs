using Zorvik.Engine;

namespace Zorvik.Desktop.Notifications;

/// <summary>Steps run one after another on a worker, in the order asked; a failing step is logged and the queue goes on.</summary>
sealed class WorkQueue(string name)
{
    readonly object gate = new();
    Task tail = Task.CompletedTask;

    /// <summary>Completes once every step asked so far has run.</summary>
    public Task Tail
    {
        get
        {
            lock (gate) return tail;
        }
    }

    public void Then(Func<Task> step)
    {
        lock (gate) tail = tail.ContinueWith(async _ =>
        {
            try
            {
                await step();
            }
            catch (Exception e)
            {
                Log.Warning($"{name}: {e.Message}");
            }
        }, TaskScheduler.Default).Unwrap();
    }

    public void Then(Action step) => Then(() =>
    {
        step();
        return Task.CompletedTask;
    });
}
