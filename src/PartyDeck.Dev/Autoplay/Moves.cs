using System.Numerics;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Dev.Autoplay;

/// <summary>
/// The pilot's basic moves: waiting, clicking a control, and telling where the UI takes the pointer. A move
/// looks at the game only when it is reached, so a chain of moves reads as the order a player works in.
/// </summary>
internal static class Moves
{
    /// <summary>How long a move waits for the game to answer before the pilot gives up loudly.</summary>
    private const int Patience = 3000;

    public static IEnumerable<bool> Chain(params IEnumerable<bool>[] moves)
    {
        foreach (var move in moves)
        {
            foreach (var step in move)
            {
                yield return step;
            }
        }
    }

    public static IEnumerable<bool> Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return true;
        }
    }

    /// <summary>Waits for game time, which is what the game's tweens run on.</summary>
    public static IEnumerable<bool> Seconds(double seconds)
    {
        var end = Time.GameTime + seconds;
        while (Time.GameTime < end)
        {
            yield return true;
        }
    }

    public static IEnumerable<bool> Until(Func<bool> done, string what)
    {
        for (var waited = 0; !done(); waited++)
        {
            if (waited == Patience)
            {
                throw new InvalidOperationException($"The autopilot waited {Patience} frames for {what}.");
            }

            yield return true;
        }
    }

    /// <summary>The shown control at a path of names (an active object, then direct children), or null.</summary>
    public static SceneObject? Shown(params string[] path)
    {
        var obj = World.Find(path[0]);
        for (var i = 1; i < path.Length && obj != null; i++)
        {
            obj = obj.FindChild(path[i]);
        }

        return obj is { ActiveInHierarchy: true } ? obj : null;
    }

    /// <summary>Clicks the centre of a shown control, then lets the game run a frame.</summary>
    public static IEnumerable<bool> Click(params string[] path)
    {
        var control = Shown(path) ?? throw new InvalidOperationException($"The autopilot found no \"{string.Join('/', path)}\" on screen.");
        InputFeed.Click(control.GetComponent<UiRect>()!.Rect.Center);
        yield return true;
    }

    public static IEnumerable<bool> ClickIfShown(params string[] path)
    {
        if (Shown(path) == null)
        {
            yield break;
        }

        foreach (var step in Click(path))
        {
            yield return step;
        }
    }

    /// <summary>Does one thing when reached, without waiting a frame.</summary>
    public static IEnumerable<bool> Do(Action action)
    {
        action();
        yield break;
    }

    /// <summary>Stops the program with a reason if the game is still here a frame later: a move missed its effect.</summary>
    public static IEnumerable<bool> Fail(string why)
    {
        yield return false;
        throw new InvalidOperationException(why);
    }

    /// <summary>True when a press there would land on a button, a field or a panel that takes the pointer.</summary>
    public static bool TakesPointer(Vector2 pixel)
    {
        var order = UiLayout.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var obj = order[i];
            if (!obj.IsDestroyed && obj.GetComponent<UiRect>() is { } rect && rect.Rect.Contains(pixel)
                && (obj.GetComponent<Button>() != null || obj.GetComponent<TextInputField>() != null
                    || obj.GetComponent<Panel>() is { BlocksPointer: true }))
            {
                return true;
            }
        }

        return false;
    }
}
