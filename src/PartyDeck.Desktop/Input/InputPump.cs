using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Services;
using PartyDeck.Platform.Text;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Input;

/// <summary>
/// Moves what the window received since the last frame into the game's <see cref="InputFeed"/>, in the
/// order it happened. F11 is the window's business; everything else, Esc included, goes to the game.
/// </summary>
internal sealed class InputPump
{
    private readonly List<RawInput> batch = new(256);
    private readonly List<int> polledKeys = new(32);
    private readonly bool lossless;
    private Vector2 fed = new(float.NaN, float.NaN);

    /// <summary>Hooks the window's events, or with polled set (a test of the loop other systems run) reads them once a frame.</summary>
    public InputPump(bool polled)
    {
        lossless = WindowEvents.Install(polled);
        if (!lossless)
        {
            DebugLog.Warn("Input is read once a frame on this system, so a very fast click may be missed.");
        }
    }

    /// <summary>True when the user asked to toggle full screen since the last frame.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Pixels of the drawing surface per window coordinate (they differ in some full-screen modes).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public void Pump()
    {
        FullscreenToggled = false;
        batch.Clear();
        if (lossless)
        {
            RawInputQueue.Drain(batch);
            DrainRaylibQueues();
        }
        else
        {
            Poll();
        }

        foreach (var input in batch)
        {
            Feed(input);
        }

        Drops();
        MoveTo(Raylib.GetMousePosition());
    }

    private void Feed(in RawInput input)
    {
        switch (input.Kind)
        {
            case RawInputKind.ButtonDown:
                MoveTo(input.Position);
                InputFeed.Press(fed);
                break;
            case RawInputKind.ButtonUp:
                MoveTo(input.Position);
                InputFeed.Release(fed);
                break;
            case RawInputKind.Wheel:
                InputFeed.Scroll(input.Wheel);
                break;
            case RawInputKind.KeyDown or RawInputKind.KeyRepeat:
                Key(input);
                break;
            case RawInputKind.Character:
                InputFeed.Character(input.Code);
                break;
        }
    }

    private void Key(in RawInput input)
    {
        if (input.Control && input.Code == (int)KeyboardKey.V && input.Kind == RawInputKind.KeyDown)
        {
            Paste();
            return;
        }

        var key = input.Control ? KeyMap.MapWithControl(input.Code, input.Shift) : KeyMap.Map(input.Code);
        if (key == Platform.Input.Key.Tab && input.Shift)
        {
            key = Platform.Input.Key.BackTab;
        }

        if (key == Platform.Input.Key.None || (input.Kind == RawInputKind.KeyRepeat && !KeyMap.Repeats(key)))
        {
            return;
        }

        if (key == Platform.Input.Key.F11 && input.Kind == RawInputKind.KeyDown)
        {
            FullscreenToggled = true;
        }

        InputFeed.KeyDown(key, input.Shift);
    }

    /// <summary>
    /// Reads only as much of the clipboard as the field or text box being edited can hold: a 10 MB clipboard costs
    /// what a name does. Nothing is read when nothing takes text.
    /// </summary>
    private static unsafe void Paste()
    {
        var limit = UiInput.PasteBytes;
        if (limit == 0)
        {
            return;
        }

        var text = (byte*)Raylib.GetClipboardText();
        if (text == null)
        {
            return;
        }

        var length = 0;
        while (length < limit && text[length] != 0)
        {
            length++;
        }

        if (length > 0)
        {
            InputFeed.Paste(Utf8Prefix.Decode(new ReadOnlySpan<byte>(text, length)));
        }
    }

    /// <summary>Files dropped on the window since the last frame, in the order given.</summary>
    private static void Drops()
    {
        if (!Raylib.IsFileDropped())
        {
            return;
        }

        var dropped = Raylib.LoadDroppedFiles();
        try
        {
            unsafe
            {
                for (var i = 0; i < dropped.Count; i++)
                {
                    if (Marshal.PtrToStringUTF8((nint)dropped.Paths[i]) is { Length: > 0 } path)
                    {
                        InputFeed.Drop(path);
                    }
                }
            }
        }
        finally
        {
            Raylib.UnloadDroppedFiles(dropped);
        }
    }

    private void MoveTo(Vector2 windowPosition)
    {
        var pixel = windowPosition * Scale;
        if (pixel != fed)
        {
            fed = pixel;
            InputFeed.MoveTo(pixel);
        }
    }

    /// <summary>Raylib's own queues fill up to a limit and are reset every frame; with the hooks they only need emptying.</summary>
    private static void DrainRaylibQueues()
    {
        while (Raylib.GetKeyPressed() != 0)
        {
        }

        while (Raylib.GetCharPressed() != 0)
        {
        }
    }

    private void Poll()
    {
        var position = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            batch.Add(new RawInput(RawInputKind.ButtonDown, position));
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            batch.Add(new RawInput(RawInputKind.Wheel, position, Wheel: wheel));
        }

        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

        // Without the event order, typed characters go before keys that end an edit and after keys that erase.
        polledKeys.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            polledKeys.Add(code);
        }

        AddKeys(position, control, shift, erasing: true);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            batch.Add(new RawInput(RawInputKind.Character, position, c));
        }

        AddKeys(position, control, shift, erasing: false);

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            batch.Add(new RawInput(RawInputKind.ButtonUp, position));
        }
    }

    private void AddKeys(Vector2 position, bool control, bool shift, bool erasing)
    {
        foreach (var code in polledKeys)
        {
            if ((KeyMap.Map(code) is Platform.Input.Key.Backspace or Platform.Input.Key.Delete) == erasing)
            {
                batch.Add(new RawInput(RawInputKind.KeyDown, position, code, control, Shift: shift));
            }
        }
    }
}
