using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>A wait for a stage of the frame. It allocates nothing, so loops can await it every frame.</summary>
public readonly struct FrameWait(Phase phase, CancellationToken token) : ICriticalNotifyCompletion
{
    public bool IsCompleted => token.IsCancellationRequested;

    public FrameWait GetAwaiter() => this;

    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation) => Runtime.Current.Waits.Add(phase, continuation);

    public async Task AsTask() => await this;
}
