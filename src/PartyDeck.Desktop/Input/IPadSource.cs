using System.Numerics;
using PartyDeck.Platform.Input;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Where the controllers' state is read from, once a frame: raylib's gamepad reads in the game, a script in
/// tests. Slots are numbered from 0; a slot holds one controller or none.
/// </summary>
internal interface IPadSource
{
    /// <summary>Controller slots looked at.</summary>
    const int Slots = 4;

    /// <summary>True while frames must run to read it even when no controller is plugged in (a script not yet over).</summary>
    bool WantsFrames { get; }

    /// <summary>Brings the state up to this frame; raylib's own polling does that for it.</summary>
    void Poll();

    bool IsConnected(int slot);

    bool IsDown(int slot, PadButton button);

    /// <summary>The left stick, each axis from -1 to 1, y down.</summary>
    Vector2 LeftStick(int slot);
}
