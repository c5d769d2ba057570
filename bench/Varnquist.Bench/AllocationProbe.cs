/*
 * Takes a snapshot of the runtime's allocation and collection counters in Start, and each read
 * subtracts it from the counters as they stand then. Start and Bytes must run on the same thread,
 * because the byte counter is per thread.
 */
namespace Varnquist.Bench;

/// <summary>What this thread allocated, and the collections that ran, since the probe started. Allocates nothing.</summary>
public readonly struct AllocationProbe
{
    readonly long bytes;
    readonly int gen0, gen1, gen2;

    AllocationProbe(long bytes, int gen0, int gen1, int gen2)
    {
        this.bytes = bytes;
        this.gen0 = gen0;
        this.gen1 = gen1;
        this.gen2 = gen2;
    }

    public static AllocationProbe Start() =>
        new(GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public long Bytes => GC.GetAllocatedBytesForCurrentThread() - bytes;

    public string Collections =>
        $"gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}";
}
