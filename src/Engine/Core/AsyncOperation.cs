namespace Hookline.Engine.Core;

/// <summary>A platform operation that completes on a later frame (scene loads and unloads).</summary>
public sealed class AsyncOperation
{
    public bool isDone { get; private set; }

    /// <summary>Raised once when the operation completes.</summary>
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        if (isDone) return;
        isDone = true;
        Notify.Each(completed, this, static (l, op) => l(op), "Async operation listener");
    }

    internal static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }
}
