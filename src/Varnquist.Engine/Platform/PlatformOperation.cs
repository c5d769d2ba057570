namespace Varnquist.Engine;

public enum OperationStatus { None, Succeeded, Failed }

/// <summary>Work of a platform service that finishes on a later frame. Completion is raised on the main thread.</summary>
public class PlatformOperation
{
    Action<PlatformOperation>? completed;

    public bool IsDone { get; private set; }

    public OperationStatus Status { get; private set; }

    /// <summary>Why it failed, when it did.</summary>
    public string? Error { get; private set; }

    /// <summary>Called once when the work ends; at once when it has ended already.</summary>
    public event Action<PlatformOperation> Completed
    {
        add
        {
            if (IsDone) value(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Ends the operation; a second call is ignored.</summary>
    public void Finish(bool succeeded, string? error = null)
    {
        if (IsDone) return;
        IsDone = true;
        Status = succeeded ? OperationStatus.Succeeded : OperationStatus.Failed;
        Error = succeeded ? null : error ?? "failed";
        OnFinished();
        var c = completed;
        completed = null;
        c?.Invoke(this);
    }

    protected virtual void OnFinished() { }
}
