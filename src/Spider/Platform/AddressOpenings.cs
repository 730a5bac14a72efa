namespace Spider.Platform;

/// <summary>Addresses being opened; their answers are handed back on the frame loop, never from another thread.</summary>
internal sealed class AddressOpenings
{
    private readonly List<(Task<bool> Task, Action<bool>? Done)> pending = new();

    public int Count => pending.Count;

    public void Add(Task<bool> task, Action<bool>? done) => pending.Add((task, done));

    public void Deliver()
    {
        if (pending.Count == 0)
        {
            return;
        }

        var finished = pending.Where(p => p.Task.IsCompleted).ToList();
        pending.RemoveAll(p => p.Task.IsCompleted);
        foreach (var (task, done) in finished)
        {
            done?.Invoke(task.IsCompletedSuccessfully && task.Result);
        }
    }
}
