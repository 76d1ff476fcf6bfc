using PartyDeck.Platform;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Scenes;

namespace PartyDeck.Tests.Support;

/// <summary>
/// Steps frames as the desktop's on-demand loop runs them: one a frame time while a frame is due at once, none
/// once only input or a later moment would bring one. What it leaves is what the host would sleep on.
/// </summary>
public static class OnDemandHost
{
    /// <summary>Runs frames while the next is due at once (at most a minute of them); returns how many ran.</summary>
    public static int RunWhileDue()
    {
        var frames = 0;
        do
        {
            Engine.Frame(1f / 60f);
            frames++;
        }
        while (Redraw.DueReason != RedrawReason.None && Redraw.DueIn == 0 && frames < 3600);

        return frames;
    }

    /// <summary>Everything drawn that moves by other than time alone (the caret's blink and the glow's breath are left out).</summary>
    public static ulong Motion()
    {
        PictureDigest.Take(SceneManager.Current, out var motion, out _, out _, out _, out _, out _, out _);
        return motion;
    }

    /// <summary>True when two more seconds of frames would change nothing that moves: the host slept on a finished picture.</summary>
    public static bool SleptOnAFinishedPicture()
    {
        var before = Motion();
        for (var frame = 0; frame < 120; frame++)
        {
            Engine.Frame(1f / 60f);
        }

        return Motion() == before;
    }
}
