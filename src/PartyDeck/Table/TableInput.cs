using System.Numerics;
using PartyDeck.Flow;
using PartyDeck.Platform.Frames;
using PartyDeck.Platform.Input;
using PartyDeck.Platform.Lifetime;
using PartyDeck.Platform.Physics;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Timing;
using PartyDeck.Audio;

namespace PartyDeck.Table;

/// <summary>
/// Turns taps and drags on the table into play, behind a tap gate that dialogs shut. Both editions close this
/// type over themselves, so each has its own class-wide selection, gate and registration; only the card
/// display they call differs. The keyboard plays the same way: the keys pick out a card of the ring and
/// take it through the very path a tap takes.
/// </summary>
public abstract class TableInput<TSelf> : Component, ITablePlay
    where TSelf : TableInput<TSelf>, ITableEdition
{
    internal const float GateOpen = 1000f;

    /// <summary>One card slot of the ring: a wheel notch turns the table by one card, a turning key by three.</summary>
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

    /// <summary>The keys' card of the ring; made when the table input starts, with its table.</summary>
    private RingAim? aim;

    private Vector2 lastPointer;

    private readonly DiscardGuard guard = new();

    internal static bool GateIsOpen => !dialogOpen && recentlyOpened == GateOpen;

    public bool KeysLead { get; private set; }

    public int Misses { get; private set; }

    public Vector2 LastMiss { get; private set; }

    /// <summary>Whether a press on the card in hand discards it now: it has arrived and stood a double-click's time.</summary>
    public bool DiscardReady => guard.Ready(selectedCard);

    /// <summary>The card up if there is one, else the card of the ring the keys picked.</summary>
    public SceneObject? KeyboardCard => !KeysLead ? null : selectedCard.Exists() ? selectedCard : aim is { HasCard: true } ? aim.Card : null;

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

    protected override void OnStart()
    {
        if (!tapAdded)
        {
            Taps.Register(OnTap);
            tapAdded = true;
        }

        lastPointer = Pointer.Position;
        aim = scene == null ? null : new RingAim(scene);
    }

    protected override void OnUpdate()
    {
        NoticeThePointer();
        guard.Watch(selectedCard.Exists() ? selectedCard : null);

        // Before the cooldown's step, so a key meets the gate just as a tap dispatched this frame did.
        TakeByKeys();
        OnHold();
        if (recentlyOpened < GateOpen)
        {
            recentlyOpened += 20f;

            // The gate opens after frames that really run, though none of them shows anything new.
            Redraw.KeepFrames(RedrawReason.Countdown);
        }

        TurnByWheelAndKeys();
        AimByKeys();
        LiftACardForThePad();
        KeepTheAimInView();
        HighlightTheCardATapWouldTake();
        aim?.ShowLifted(GateIsOpen && !selectedCard.Exists() ? KeyboardCard : null);
    }

    /// <summary>
    /// Static, and reads only class-wide state and the current scene: the one registration of a process keeps
    /// serving every later game. It stays silent in scenes that hold the other edition's table input.
    /// </summary>
    private static void OnTap(TapReport finger) => Take(byKeys: false);

    /// <summary>
    /// A tap, or a key that plays: the same gate, the same selection and discard. Only the aim differs: the
    /// card under the pointer, or the keyboard's card.
    /// </summary>
    private static void Take(bool byKeys)
    {
        if (World.FindComponent<TSelf>() is not TableInput<TSelf> input || dialogOpen || recentlyOpened != GateOpen)
        {
            return;
        }

        if ((byKeys ? input.KeyboardCard : input.CardUnderPointer()) is not { } hit)
        {
            if (!byKeys && !selectedCard.Exists())
            {
                input.Misses++;
                input.LastMiss = Pointer.Position;
            }

            return;
        }

        if (!selectedCard.Exists())
        {
            Select(hit);
            Sounds.Raise(SoundCue.CardLift);
            World.FindComponent<DrawHistory>()?.Drawn(hit.Name, TSelf.RuleFor(hit.Name));
            return;
        }

        if (!string.Equals(hit.Name, selectedCardName, StringComparison.Ordinal) || !input.DiscardReady)
        {
            return;
        }

        Discard();
    }

    /// <summary>
    /// Deals out a saved game's card again as the players left it: discarded, through the very steps of a
    /// discard (the flight is skipped: the card is put in hand at once), or else turned up once more. The
    /// history already holds it, and the flight of a card turned up waits for time to run.
    /// </summary>
    public static void PlayAgain(SceneObject card, bool discarded)
    {
        if (!discarded)
        {
            Select(card);
            return;
        }

        selectedCard = card;
        selectedCardName = card.Name;
        card.SetParent(World.Find(TableNames.SwipeManager));
        Discard();
    }

    private static void Select(SceneObject card)
    {
        selectedCard = card;
        selectedCardName = card.Name;
        CardManager.MoveCardToCamera(card);
        TSelf.DisplayCardText(card);
    }

    /// <summary>The card in hand goes: destroyed and counted, a king takes a crown with it, and the turn passes.</summary>
    private static void Discard()
    {
        if (selectedCard is not { } card)
        {
            return;
        }

        var wasKing = card.Name.Contains("king", StringComparison.Ordinal);
        World.Destroy(card);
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

    /// <summary>
    /// The card a press at the pointer takes: the object tagged "Card" that a ray from the main camera through the
    /// pointer hits first or, where the ray passes between the cards of the ring (a gap a discard left), the card
    /// of the ring nearest that place, so that a press where a card lay still draws one. Null elsewhere.
    /// </summary>
    private SceneObject? CardUnderPointer()
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(Pointer.Position);
        if (Physics.Raycast(ray, 100f, out var hit) && string.Equals(hit.Object.Tag, TableNames.CardTag, StringComparison.Ordinal))
        {
            return hit.Object;
        }

        return scene == null ? null : TableRing.NearestAlong(scene, ray);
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

    /// <summary>The wheel and the turning keys turn the table when a drag could: no card up, time running.</summary>
    private void TurnByWheelAndKeys()
    {
        if (selectedCard.Exists() || Time.TimeScale == 0f)
        {
            return;
        }

        var keySlots = 0f;
        if (TableKeys.AnyPressed(TableKeys.TurnLeft))
        {
            keySlots += 3f;
        }

        if (TableKeys.AnyPressed(TableKeys.TurnRight))
        {
            keySlots -= 3f;
        }

        // The keyboard's card keeps its place on the screen: the card turned into that place is picked.
        var offset = KeysLead && keySlots != 0f ? aim?.OffsetFromFront ?? float.NaN : float.NaN;
        Turn((Pointer.ScrollDelta + keySlots) * SlotDegrees);
        aim?.KeepPlace(offset);
    }

    /// <summary>A pointer that moves, presses or wheels takes the lead back from the keys.</summary>
    private void NoticeThePointer()
    {
        if (Pointer.Position != lastPointer || Pointer.ScrollDelta != 0f || Pointer.GetButtonDown(0))
        {
            KeysLead = false;
        }

        lastPointer = Pointer.Position;
    }

    /// <summary>Enter or Space takes the keyboard's card; with none picked out yet, the first press only shows which it is.</summary>
    private void TakeByKeys()
    {
        if (!TableKeys.AnyPressed(TableKeys.Take))
        {
            return;
        }

        if (KeyboardCard == null && !selectedCard.Exists())
        {
            ShowTheAim();
            return;
        }

        KeysLead = true;
        Take(byKeys: true);
    }

    /// <summary>
    /// With the controller leading a card always stands lifted once the gate opens, so that its first A draws it as
    /// the hint and the start dialog say ("A draws the lifted card"); the keys' first press still only shows it.
    /// </summary>
    private void LiftACardForThePad()
    {
        if (InputMethod.PadLeads && KeyboardCard == null && !selectedCard.Exists())
        {
            ShowTheAim();
        }
    }

    /// <summary>Tab and the arrow keys move the keyboard's card from card to card round the ring.</summary>
    private void AimByKeys()
    {
        var step = TableKeys.AnyPressed(TableKeys.Next) ? 1 : TableKeys.AnyPressed(TableKeys.Previous) ? -1 : 0;
        if (step == 0 || selectedCard.Exists() || aim == null)
        {
            return;
        }

        if (KeyboardCard != null && GateIsOpen)
        {
            aim.Step(step);
        }
        else
        {
            ShowTheAim();
        }
    }

    /// <summary>
    /// The keys take the lead with a card picked out: the one under the pointer, else the one they picked
    /// before, else the one nearest where they last aimed. Only while a tap would count: a dialog or its
    /// cooldown keeps the keys off the table as it keeps taps.
    /// </summary>
    private void ShowTheAim()
    {
        if (!GateIsOpen || aim == null)
        {
            return;
        }

        KeysLead = true;
        if (selectedCard.Exists())
        {
            return;
        }

        if (!Pointer.IsOverUi && CardUnderPointer() is { } pointed && pointed.Parent == scene)
        {
            aim.AimAt(pointed);
        }
        else if (!aim.HasCard)
        {
            aim.AimNearTheLastPlace();
        }
    }

    /// <summary>
    /// The table turns after the keyboard's card until it stands within the arc of the near side; when the
    /// card was discarded its neighbour is picked first, so the keys never point at a gap.
    /// </summary>
    private void KeepTheAimInView()
    {
        if (!KeysLead || selectedCard.Exists() || aim == null)
        {
            return;
        }

        if (!aim.HasCard)
        {
            aim.AimNearTheLastPlace();
        }

        var towards = aim.FollowTurn(Time.DeltaTime);
        Turn(reverse ? -towards : towards);
    }

    private void Turn(float degrees)
    {
        scene?.Rotate(reverse ? -Vector3.UnitY : Vector3.UnitY, degrees);
        if (degrees != 0f)
        {
            Sounds.RaiseAtMostEvery(SoundCue.TableTurn, TurnSoundGap);
        }
    }

    /// <summary>
    /// Marks the card a tap would take right now: the card under the pointer, or while the keys lead the card
    /// of the ring they picked (the card in hand is the only one Enter can take, and stays unmarked). The card in
    /// hand lights up only once a press would discard it. Drawing only; the keys' card is also lifted, by its
    /// <see cref="RingAim"/>.
    /// </summary>
    private void HighlightTheCardATapWouldTake()
    {
        MeshRenderer? target = null;
        if (GateIsOpen && KeysLead)
        {
            target = selectedCard.Exists() ? null : KeyboardCard?.GetComponent<MeshRenderer>();
        }
        else if (GateIsOpen && !Pointer.IsOverUi && CardUnderPointer() is { } card
            && (!selectedCard.Exists() || (string.Equals(card.Name, selectedCardName, StringComparison.Ordinal) && DiscardReady)))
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
