namespace Clawhook.Engine.Tests.Input;

/// <summary>An input source that counts the bytes the source it wraps allocates while it writes the input state.</summary>
sealed class WeighedInput(IInputSource source) : IInputSource
{
    public long bytes;

    public void Sample(InputState state, Runtime runtime)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        source.Sample(state, runtime);
        bytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
