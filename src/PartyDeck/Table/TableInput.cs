using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform;

namespace PartyDeck.Table;

/// <summary>
/// Turns taps and drags on the table into play, behind a tap gate that dialogs shut. Both editions close this
/// type over themselves, so each has its own class-wide selection, gate and registration; only the card
/// display they call differs.
/// </summary>
public abstract class TableInput<TSelf> : Component
    where TSelf : TableInput<TSelf>, ITableEdition
{
    internal const float GateOpen = 1000f;

    /// <summary>One card slot of the ring: a wheel notch turns the table by one card, an arrow key by three.</summary>
    internal const float SlotDegrees = 360f / 52f;

    internal const float TableGlow = 1f;
    internal const float SelectedGlow = 0.4f;

    /// <summary>A long drag brushes the felt every so often, not every frame.</summary>
    internal const float TurnSoundGap = 0.15f;

    internal static SceneObject? selectedCard;
    internal static string? selectedCardName;
    public static bool dialogOpen;
    internal static bool tapAdded;
    internal static float recentlyOpened = GateOpen;

    /// <summary>The object a drag turns: "Environment", which holds every card and crown.</summary>
    public SceneObject? scene;

    public bool reverse;

    /// <summary>Despite its name, the pointer's x at the end of the previous frame while the button is held.</summary>
    private float difference;

    private MeshRenderer? highlighted;

    internal static bool GateIsOpen => !dialogOpen && recentlyOpened == GateOpen;

    public static void SetDialogOpen() => dialogOpen = true;

    public static void SetDialogClosed()
    {
        dialogOpen = false;
        recentlyOpened = 0f;
    }

    static TableInput() => ClassState.Join(ResetClassState);

    internal static void ResetClassState()
    {
        selectedCard = null;
        selectedCardName = null;
        dialogOpen = false;
        tapAdded = false;
        recentlyOpened = GateOpen;
    }

    protected internal override void OnStart()
    {
        if (!tapAdded)
        {
            Taps.Register(OnTap);
            tapAdded = true;
        }
    }

    protected internal override void OnUpdate()
    {
        OnHold();
        if (recentlyOpened < GateOpen)
        {
            recentlyOpened += 20f;
        }

        TurnByWheelAndKeys();
        HighlightCardUnderPointer();
    }

    /// <summary>
    /// Static, and reads only class-wide state and the current scene: the one registration of a process keeps
    /// serving every later game. It stays silent in scenes that hold the other edition's table input.
    /// </summary>
    private static void OnTap(TapReport finger)
    {
        if (World.FindComponent<TSelf>() == null || dialogOpen || recentlyOpened != GateOpen)
        {
            return;
        }

        if (CardUnderPointer() is not { } hit)
        {
            return;
        }

        if (!selectedCard.Exists())
        {
            selectedCard = hit;
            selectedCardName = hit.Name;
            CardManager.MoveCardToCamera(hit);
            Sounds.Raise(SoundCue.CardLift);
            TSelf.DisplayCardText(hit);
            return;
        }

        if (!string.Equals(hit.Name, selectedCardName, StringComparison.Ordinal))
        {
            return;
        }

        var wasKing = selectedCard.Name.Contains("king", StringComparison.Ordinal);
        World.Destroy(selectedCard);
        selectedCard = null;
        Sounds.Raise(SoundCue.Discard);
        CardManager.DrawCard();
        if (wasKing)
        {
            GameManager.RemoveKing();
            CardManager.RemoveCrownFromTable();
        }

        GameManager.PLAYER_POINTER = GameManager.PLAYER_POINTER + 1;
    }

    /// <summary>The object tagged "Card" that a ray from the main camera through the pointer hits first, or null.</summary>
    private static SceneObject? CardUnderPointer()
    {
        if (Camera.Main is not { } camera
            || !Physics.Raycast(camera.ScreenPointToRay(Pointer.Position), 100f, out var hit)
            || !string.Equals(hit.Object.Tag, TableNames.CardTag, StringComparison.Ordinal))
        {
            return null;
        }

        return hit.Object;
    }

    private void OnHold()
    {
        var pressed = Pointer.GetButtonDown(0);
        var released = Pointer.GetButtonUp(0);
        var held = Pointer.GetButton(0);
        if (pressed)
        {
            difference = Pointer.Position.X;
        }

        if (released)
        {
            difference = 0f;
        }

        if (!held)
        {
            return;
        }

        // A press that began on a button or a dialog is not a drag of the table.
        if (!selectedCard.Exists() && !Pointer.PressStartedOnUi)
        {
            Turn(Time.DeltaTime * (difference - Pointer.Position.X) * 12.5f);
        }

        difference = Pointer.Position.X;
    }

    /// <summary>The wheel and the arrow keys turn the table when a drag could: no card up, time running.</summary>
    private void TurnByWheelAndKeys()
    {
        if (selectedCard.Exists() || Time.TimeScale == 0f)
        {
            return;
        }

        var slots = Pointer.ScrollDelta;
        if (Keyboard.WasPressed(Key.Left))
        {
            slots += 3f;
        }

        if (Keyboard.WasPressed(Key.Right))
        {
            slots -= 3f;
        }

        Turn(slots * SlotDegrees);
    }

    private void Turn(float degrees)
    {
        scene?.Rotate(reverse ? -Vector3.UnitY : Vector3.UnitY, degrees);
        if (degrees != 0f)
        {
            Sounds.RaiseAtMostEvery(SoundCue.TableTurn, TurnSoundGap);
        }
    }

    /// <summary>Marks the card a tap would take right now; drawing only, no pose changes.</summary>
    private void HighlightCardUnderPointer()
    {
        MeshRenderer? target = null;
        if (GateIsOpen && !Pointer.IsOverUi && CardUnderPointer() is { } card
            && (!selectedCard.Exists() || string.Equals(card.Name, selectedCardName, StringComparison.Ordinal)))
        {
            target = card.GetComponent<MeshRenderer>();
        }

        if (target == highlighted)
        {
            return;
        }

        if (highlighted != null)
        {
            highlighted.Highlight = 0f;
        }

        highlighted = target;
        if (target != null)
        {
            // The card before the camera fills the screen; a softer glow is enough to say it takes a tap.
            target.Highlight = selectedCard.Exists() ? SelectedGlow : TableGlow;
        }
    }
}
