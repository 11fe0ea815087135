using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace EpochLanes.Engine.Core;

/// <summary>
/// Asks the processor to start loading an object a loop will reach a few steps on, so its fields arrive while the
/// loop works on the ones before. Only a hint: a wrong guess costs a little bandwidth, never a fault.
/// </summary>
internal static class Prefetch
{
    // Where a transform keeps what the frame's loops read and write: its local values, flags and world matrix sit
    // from about 72 bytes into the object, after the object's header and its references. A hint at 64 measured
    // faster than one at 96, nearer the middle of them.
    public const int TransformHotFields = 64;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Fields(object? target, int offset)
    {
        if (Sse.IsSupported && target is not null)
        {
            var address = *(nint*)Unsafe.AsPointer(ref target);
            Sse.Prefetch0((void*)(address + offset));
        }
    }
}
