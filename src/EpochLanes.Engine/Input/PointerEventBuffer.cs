using System.Runtime.CompilerServices;

namespace EpochLanes.Engine.Input;

/// <summary>Room for one frame's presses and releases inside the input state, so a frame's input never allocates.</summary>
[InlineArray(InputState.MaxPointerEvents)]
internal struct PointerEventBuffer
{
    private PointerEvent first;
}
